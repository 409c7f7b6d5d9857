using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>
/// The activity selection: its big buttons call <see cref="Click_On"/> with 1 (spa), 2 (make-up) or
/// 3 (wardrobe), the playground card calls <see cref="Playground_Click"/>; the back key leads through the
/// loading scene back here.
/// </summary>
public sealed class SelectionObj : Component
{
    // The back press that brought the player here from an activity is still held for a few frames;
    // it must not count again here, so the key works once it has been up in this scene.
    private bool backKeyWasUp;

    protected override void OnStart()
    {
        Engine.MainCamera!.Aspect = 1.5f;
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        if (!Input.BackHeld) backKeyWasUp = true;
        else if (backKeyWasUp) Engine.Scenes.Load(SceneNames.Loading);
    }

    public void Click_On(int a)
    {
        switch (a)
        {
            case 1: Engine.Scenes.Load(SceneNames.Spa); break;
            case 2: Engine.Scenes.Load(SceneNames.MakeUp); break;
            case 3: Engine.Scenes.Load(SceneNames.DressUp); break;
        }
        AddGenerater();
    }

    /// <summary>The playground card: like the other activity cards, it also asks for an interstitial.</summary>
    public void Playground_Click()
    {
        Engine.Scenes.Load(SceneNames.Cleaning);
        AddGenerater();
    }

    public void AddGenerater() => MobAdsNetwork.instance?.ShowInterstitial();
}
