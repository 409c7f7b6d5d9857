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
/// then the main menu slides down over it. The menu carries Play, rate and privacy; in front of it wait
/// the privacy page, the consent question and the exit pop-up that the back key opens.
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

        var ads = b.Empty(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();
        ads.BannerID = HouseAdCards.BannerUnit;
        ads.RewardedVideoId = HouseAdCards.RewardUnit;
        ads.InterstitialIds = HouseAdCards.InterstitialUnits;
        ads.PackageName = b.Engine.System.StoreIdentifier;
        var music = b.Cue("BgSound", "music-loop", loop: true, volume: 0.45f);
        music.Group = AudioGroup.Music;
        music.Owner.AddComponent<BgSoundController>();

        BuildSplash(b);
        var policy = b.Empty(nameof(ConcentAndPolicy)).AddComponent<ConcentAndPolicy>();
        BuildMenu(b, camera, policy.Owner);
        policy.privacyPanel = BuildPrivacyPage(b, policy.Owner);
        policy.consentPanel = BuildConsentQuestion(b, policy.Owner);
        BuildExitPopUp(b);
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

    private static void BuildMenu(SceneBuilder b, SceneObject camera, SceneObject policy)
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
        TouchButtons.OnRelease(b.Sprite("PrivacyBtn", "shell/btn-privacy", at: new(3.9f, -2.45f), order: 30, parent: menu), policy, nameof(ConcentAndPolicy.ShowPrivacy));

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

    public const string PrivacyText =
        "Makeover keeps only your photos from the photo studio and a few small settings, and only on this "
        + "computer. Its ads are the game's own cards, made right here: nothing is sent anywhere, nobody "
        + "follows what you do.";

    public const string ConsentText =
        "Should the game's own ad cards be picked to fit what you play? Either way they stay on this "
        + "computer. You choose once; the privacy button tells you more.";

    private static SceneObject BuildPrivacyPage(SceneBuilder b, SceneObject policy)
    {
        var page = Panel(b, "PrivacyCanvas", "Your privacy", PrivacyText);
        var ok = b.Sprite("PrivacyOk", "ui/btn-ok", at: new(0, -1.8f), order: 83, parent: page);
        ok.LocalPosition += new Vector3(0, 0, -0.5f);
        TouchButtons.OnRelease(ok, policy, nameof(ConcentAndPolicy.PrivacyOkay));
        return page;
    }

    private static SceneObject BuildConsentQuestion(SceneBuilder b, SceneObject policy)
    {
        var panel = Panel(b, "ConsentCanvas", "Ads for you?", ConsentText);
        foreach (var (name, art, x, handler) in new[]
                 {
                     ("ConsentYes", "ui/btn-yes", -1.1f, nameof(ConcentAndPolicy.Accept)),
                     ("ConsentNo", "ui/btn-no", 1.1f, nameof(ConcentAndPolicy.Decline)),
                 })
        {
            var button = b.Sprite(name, art, at: new(x, -1.8f), order: 83, parent: panel);
            button.LocalPosition += new Vector3(0, 0, -0.5f);
            TouchButtons.OnRelease(button, policy, handler);
        }
        return panel;
    }

    /// <summary>
    /// The title's backdrop under a page, dimmed to plum: close to the backdrop seen through the dark
    /// shade of the exit question, but opaque, so nothing behind a page is drawn while it shows.
    /// </summary>
    public static readonly Color4 PageShade = new(0.67f, 0.59f, 0.68f, 1);

    /// <summary>A page over the menu: a dimmed backdrop that takes every touch meant for the menu, a card, a title and words.</summary>
    private static SceneObject Panel(SceneBuilder b, string name, string title, string text)
    {
        // In front of the menu (nearer the camera), so its backdrop takes every touch meant for the menu.
        var page = b.Empty(name);
        page.LocalPosition = new Vector3(0, 0, -2);
        var shade = b.Sprite(name + "Shade", "shell/title-bg", at: Vector2.Zero, order: 80, parent: page);
        shade.Require<SpriteRenderer>().Color = PageShade;
        b.Collider(shade);
        b.Sprite(name + "Card", "shell/privacy-panel", at: Vector2.Zero, order: 81, parent: page);
        b.Text(name + "Title", title, at: new(0, 2.02f), size: 34, order: 82, parent: page).Color = Color4.White;
        b.Text(name + "Text", text, at: new(0, 0.06f), size: 24, order: 82, parent: page).WrapWidth = 5.4f;
        page.SetActive(false);
        return page;
    }

    /// <summary>The exit question over a dark backdrop, in front of every page; its buttons ask the pop-up.</summary>
    private static void BuildExitPopUp(SceneBuilder b)
    {
        var holder = b.Empty(nameof(ExitPopUp));
        var popUp = holder.AddComponent<ExitPopUp>();
        var shade = b.Sprite("ExitShade", "shell/backdrop", at: Vector2.Zero, order: 89);
        shade.LocalPosition += new Vector3(0, 0, -3);
        b.Collider(shade);
        // Closed from the start: a scene's first frame is drawn before its start steps run.
        shade.SetActive(false);
        var panel = b.Empty("ExitPopBg");
        panel.LocalPosition = new Vector3(0, 0, -3.5f);
        panel.SetActive(false);
        b.Sprite("ExitPanel", "shell/exit-panel", at: Vector2.Zero, order: 90, parent: panel);
        b.Text("ExitText", "Do you want to leave?", at: new(0, 0.2f), size: 30, order: 91, parent: panel);
        foreach (var (name, art, x, handler) in new[]
                 {
                     ("BtnYes", "ui/btn-yes", -1.1f, nameof(ExitPopUp.YesButton)),
                     ("BtnNo", "ui/btn-no", 1.1f, nameof(ExitPopUp.NoButton)),
                 })
        {
            var button = b.Sprite(name, art, at: new(x, -1.0f), order: 92, parent: panel);
            button.LocalPosition += new Vector3(0, 0, -0.5f);
            button.LocalScale = new Vector3(ExitButtonScale, ExitButtonScale, 1);
            TouchButtons.OnRelease(button, holder, handler);
        }
        popUp.ExitPopBg = panel;
        popUp.blackTexture = shade;
        popUp.playOfMainPage = b.Engine.Find("Play");
        popUp.rateOfMainPage = b.Engine.Find("RateUs");
        popUp.buttonAudioSource = b.Cue("ExitClick", "click-pressed", parent: holder);
        popUp.buttonClickSound = b.Engine.Assets.Clip("click-pressed");
    }
}
