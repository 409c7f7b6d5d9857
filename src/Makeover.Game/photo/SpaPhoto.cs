using System.Collections;
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Photo;

// Field and handler names are the ones the photo scene sets and binds.
#pragma warning disable IDE1006

/// <summary>
/// The photo shoot: the dressed character from the wardrobe stands in the studio, the pose buttons
/// change her pose with a sparkle, and the camera button clicks, switches the lights on, fires the
/// flash and, 1.7 s after the press, leads back through the loading scene to the hub. The picture
/// itself is taken by the <see cref="SpaScreenRecorder"/> on the camera button.
/// </summary>
public sealed class SpaPhoto : Component
{
    public SceneObject?[] Poses = new SceneObject?[3];
    public SceneObject[] PosesBtn = [];
    public SceneObject? FlashLight;
    public SceneObject? CanvasBtns;
    public Sprite? LightOn;

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        if (Find(PhotoLayout.Carried.CharactersName) is { } character)
        {
            character.LocalPosition = new Vector3(PhotoLayout.CharacterPlace, 0);
            character.LocalScale = new Vector3(PhotoLayout.CharacterScale, PhotoLayout.CharacterScale, 1);
        }
        var poses = Find(PhotoLayout.PosesName)!;
        for (int i = 0; i < 3; i++) Poses[i] = poses.FindChild($"Pose{i + 1}");
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame() => Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;

    public void Pose_Click(int i)
    {
        foreach (var pose in Poses) pose?.SetActive(false);
        var bursts = Find(PhotoLayout.BurstsName)!;
        bursts.GetChild(1 + Engine.Random.Range(0, 3)).GetComponent<ParticleSystem>()?.Play();
        Cues.Play(Engine, "ParSound");
        Poses[i - 1]?.SetActive(true);
    }

    public void Cam_Click()
    {
        Cues.Play(Engine, "CamSound");
        CanvasBtns?.SetActive(false);
        foreach (var button in PosesBtn) button.SetActive(false);
        foreach (var lamp in Find(PhotoLayout.LightsName)?.Children ?? [])
            if (lamp.GetComponent<SpriteRenderer>() is { } light) light.Sprite = LightOn;
        // A photo with her eyes shut would be a photo lost.
        Find(MakeupLayout.Blink)?.GetComponent<BlinkEffect1>()?.KeepOpen();
        StartSequence(Caamm());
    }

    public void OnNextBtn() => Engine.Scenes.Load(SceneNames.SelectionIndex);

    /// <summary>The flash half a second after the press, then the way back through the loading scene.</summary>
    public IEnumerator Caamm()
    {
        yield return Wait.Seconds(0.5f);
        FlashLight?.SetActive(true);
        yield return Wait.Seconds(0.2f);
        FlashLight?.SetActive(false);
        yield return Wait.Seconds(1.0f);
        MobAdsNetwork.instance?.ShowInterstitial();
        // She goes on living until the hub clears her away, but is not seen over the loading scene.
        Find(PhotoLayout.Carried.CharactersName)?.SetActive(false);
        Engine.Scenes.Load(SceneNames.Loading);
    }
}
