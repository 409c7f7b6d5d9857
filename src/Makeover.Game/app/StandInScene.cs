using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>Runs a scene whose activity is still to come: landscape, 3:2, no banner (as every activity), and the back key or button to the selection scene.</summary>
public sealed class StandInScene : Component
{
    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        if (Input.BackHeld) OnBack();
    }

    public void OnBack() => Engine.Scenes.Load(SceneNames.SelectionIndex);
}
