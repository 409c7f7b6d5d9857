using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Spa;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;

namespace Makeover.Game.App;

/// <summary>
/// The title scene: the studio splash (backdrop settles, three words pop in, the hat drops and bows, each with its sound),
/// then the main menu slides down over it. The menu carries Play, rate and privacy, the privacy page
/// and the exit question that slides in on the back key.
/// </summary>
public static class TitleScene
{
    /// <summary>Where the menu waits above the screen until the splash has ended.</summary>
    public const float MenuStartY = 6.4f;

    public const float HatFramesPerSecond = 10f;

    public const float SoundSwitchY = -2.5f;

    /// <summary>The exit question's buttons are a little smaller than the usual 120 px, to fit under its text.</summary>
    public const float ExitButtonScale = 0.85f;

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera("Camera");
        camera.AddComponent<UPixelPerfectCamera>();
        var menu = camera.AddComponent<mainmenu>();

        b.Empty(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();
        var music = b.Cue("BgSound", "music-loop", loop: true, volume: 0.45f);
        music.Group = AudioGroup.Music;
        music.Owner.AddComponent<BgSoundController>();

        BuildSplash(b);
        BuildMenu(b, camera);
        menu.PrivacyCanvas = BuildPrivacyPage(b, camera);
        BuildExitDialog(b);
    }

    private static void BuildSplash(SceneBuilder b)
    {
        var splash = b.Empty("Splash");
        splash.AddComponent<Logo>();
        splash.AddComponent<SplashIntro>().backdrop = b.Sprite("SplashBg", "shell/title-bg", at: Vector2.Zero, order: 0);

        foreach (var (word, x, y) in new[] { ("Pellow", -1.65f, -0.3f), ("Tazzo", 1.65f, -0.3f), ("Brinde", 0f, -1.6f) })
        {
            var sprite = b.Sprite(word, "shell/logo-" + word.ToLowerInvariant(), at: new(x, y), order: 10);
            sprite.LocalScale = new Vector3(0, 0, 1);
            SoundWhen(b, word + "Pop", "pop", 0.7f, () => sprite.LocalScale.X > 0);
        }

        // The hat shows nothing until its animation begins: its first frame drops it in.
        var hat = b.Empty("HatAnim", at: new(0, 1.35f));
        hat.AddComponent<SpriteRenderer>().SortingOrder = 12;
        var frames = Enumerable.Range(1, 8).Select(i => b.Art($"shell/hat-{i:00}")).ToList();
        var animator = hat.AddComponent<SpriteAnimator>();
        animator.Clips.Add(new SpriteClip("HatBow", frames, HatFramesPerSecond));
        SoundWhen(b, "HatDing", "ding", 0.7f, () => animator.IsPlaying);
    }

    /// <summary>A sound of the splash that plays once, when its moment comes.</summary>
    private static void SoundWhen(SceneBuilder b, string name, string clip, float volume, Func<bool> moment) =>
        b.Cue(name, clip, volume: volume).Owner.AddComponent<SoundOnIncrease>().Count = () => moment() ? 1 : 0;

    private static void BuildMenu(SceneBuilder b, SceneObject camera)
    {
        var menu = b.Empty("MainMenu", at: new(0, MenuStartY));
        SoundWhen(b, "MenuWhoosh", "whoosh", 0.6f, () => menu.Position.Y < MenuStartY);
        b.Sprite("MenuBg", "shell/menu-bg", at: Vector2.Zero, order: 20, parent: menu);
        b.Sprite("Logo", "shell/menu-logo", at: new(0, 0.88f), order: 25, parent: menu);

        var play = b.Sprite("Play", "shell/btn-play", at: new(0, -1.55f), order: 30, parent: menu);
        TouchButtons.OnRelease(play, camera, nameof(mainmenu.OnPlay));
        play.AddComponent<ScaleBtnEffect>();

        var pointer = b.Sprite("PlayArrow", "ui/arrow", at: new(-1.75f, -1.55f), order: 30, parent: menu);
        // The menu slides in, so the arrow's nudge must be in the menu's own space.
        pointer.AddComponent<HandRight>();

        TouchButtons.OnRelease(b.Sprite("RateUs", "shell/btn-rate", at: new(-3.9f, -2.45f), order: 30, parent: menu), camera, nameof(mainmenu.OnRateUs));
        TouchButtons.OnRelease(b.Sprite("PrivacyBtn", "shell/btn-privacy", at: new(3.9f, -2.45f), order: 30, parent: menu), camera, nameof(mainmenu.PrivacyClick));

        // Beside the rate and privacy buttons, low on the screen, clear of a banner along the top.
        SoundSwitchButton(b, menu, "MusicBtn", AudioGroup.Music, "ui/btn-music", -2.75f);
        SoundSwitchButton(b, menu, "SoundBtn", AudioGroup.Effects, "ui/btn-sound", 2.75f);
    }

    private static void SoundSwitchButton(SceneBuilder b, SceneObject menu, string name, AudioGroup group, string art, float x)
    {
        var button = b.Sprite(name, art, at: new(x, SoundSwitchY), order: 30, parent: menu);
        var toggle = button.AddComponent<SoundSwitch>();
        toggle.group = group;
        toggle.onSprite = b.Art(art);
        toggle.offSprite = b.Art(art + "-off");
        TouchButtons.OnRelease(button, button, nameof(SoundSwitch.Toggle));
    }

    private static SceneObject BuildPrivacyPage(SceneBuilder b, SceneObject camera)
    {
        // In front of the menu (nearer the camera), so its shade takes every touch meant for the menu.
        var page = b.Empty("PrivacyCanvas");
        page.LocalPosition = new Vector3(0, 0, -2);
        var shade = b.Sprite("PrivacyShade", "shell/backdrop", at: Vector2.Zero, order: 80, parent: page);
        b.Collider(shade);
        b.Sprite("PrivacyPanel", "shell/privacy-panel", at: Vector2.Zero, order: 81, parent: page);
        b.Text("PrivacyTitle", "Your privacy", at: new(0, 2.02f), size: 34, order: 82, parent: page).Color = Color4.White;
        var text = b.Text("PrivacyText",
            "Makeover keeps only two things, and only on this computer: the photos you take in the photo studio "
            + "and two small settings. Nothing is sent anywhere and nothing leaves this computer.",
            at: new(0, 0.06f), size: 24, order: 82, parent: page);
        text.WrapWidth = 5.4f;
        var ok = b.Sprite("PrivacyOk", "ui/btn-ok", at: new(0, -1.8f), order: 83, parent: page);
        ok.LocalPosition += new Vector3(0, 0, -0.5f);
        TouchButtons.OnRelease(ok, camera, nameof(mainmenu.OkClick));
        page.SetActive(false);
        return page;
    }

    private static void BuildExitDialog(SceneBuilder b)
    {
        // Waits off to the right; the dialog's own slide keeps the root at depth 0, its parts sit in front.
        var dialog = b.Empty(nameof(ExitDialog), at: new(10, 0));
        dialog.AddComponent<ExitDialog>();
        var shade = b.Sprite("ExitShade", "shell/backdrop", at: Vector2.Zero, order: 89, parent: dialog);
        shade.LocalPosition += new Vector3(0, 0, -3);
        b.Collider(shade);
        b.Sprite("ExitPanel", "shell/exit-panel", at: Vector2.Zero, order: 90, parent: dialog).LocalPosition += new Vector3(0, 0, -3);
        b.Text("ExitText", "Do you want to leave?", at: new(0, 0.2f), size: 30, order: 91, parent: dialog);
        foreach (var (name, art, x, handler) in new[]
                 {
                     ("BtnYes", "ui/btn-yes", -1.1f, nameof(ExitDialog.BtnYes)),
                     ("BtnNo", "ui/btn-no", 1.1f, nameof(ExitDialog.BtnNo)),
                 })
        {
            var button = b.Sprite(name, art, at: new(x, -1.0f), order: 92, parent: dialog);
            button.LocalPosition += new Vector3(0, 0, -3.5f);
            button.LocalScale = new Vector3(ExitButtonScale, ExitButtonScale, 1);
            TouchButtons.OnRelease(button, dialog, handler);
        }
    }
}
