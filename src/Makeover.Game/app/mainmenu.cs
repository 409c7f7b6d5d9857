using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.App;

// The scenes use these names as they are, lower-case ones included.
#pragma warning disable IDE1006, CS8981

/// <summary>
/// The main menu on the title scene's camera: music, the rocking menu logo, and the handlers of Play and
/// rate (the privacy page is <see cref="ConcentAndPolicy"/>'s). <see cref="isOkExit"/> is the gate of the exit pop-up.
/// </summary>
public sealed class mainmenu : Component
{
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>The exit pop-up may open only while this is true; it lasts the whole run.</summary>
    public static bool isOkExit;

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        Cues.PlayIfIdle(Engine, "BgSound");
        // Full screen is the player's own choice (F11), so the title leaves it as it is.
        StartMenuObjects();
    }

    protected override void OnFrame() => Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;

    // Made once: the splash starts them again when the menu lands, after the first second.
    private static readonly Motion Rock = new() { Z = 3f, Speed = 5f, Curve = Curve.Linear, Loop = LoopMode.PingPong };
    private static readonly Motion SpringIn = new() { X = 0, Y = 0.88f, Time = 2f, Delay = 1f, Curve = Curve.Spring, Local = true };

    /// <summary>The menu logo rocks gently for ever and springs to its place after a second.</summary>
    public void StartMenuObjects()
    {
        var logo = Require("Logo");
        Engine.Motion.RotateTo(logo, Rock);
        Engine.Motion.MoveTo(logo, SpringIn);
    }

    public void OnPlay() => Engine.Scenes.Load(SceneNames.Loading);

    /// <summary>The store page, once a grown-up has passed the gate.</summary>
    public void OnRateUs() => Links.OpenAfterGate(Engine, StoreLinkPrefix + Engine.System.StoreIdentifier);

    internal static void Reset() => isOkExit = false;
}
