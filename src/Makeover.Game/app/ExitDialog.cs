using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Tweens;

namespace Makeover.Game.App;

/// <summary>
/// The exit question that slides in from the side when the back key is held on the main menu. While it
/// is in, the menu buttons are off; that also keeps a held key from sending it in again.
/// </summary>
public sealed class ExitDialog : Component
{
    private static readonly string[] MenuButtons = { "Play", "RateUs", "PrivacyBtn" };

    protected override void OnFrame()
    {
        if (!Input.BackHeld || !Require("PrivacyBtn").Require<TouchButton>().Enabled) return;
        SlideTo(0);
        SetMenuLive(false);
    }

    public void BtnYes() => Engine.Quit();

    public void BtnNo()
    {
        SlideTo(10);
        SetMenuLive(true);
    }

    private void SlideTo(float x) =>
        Engine.Motion.MoveTo(Owner, new Motion { X = x, Y = 0, Z = 0, Time = 0.3f, Curve = Curve.QuadOut });

    private void SetMenuLive(bool live)
    {
        foreach (var name in MenuButtons) Require(name).Require<TouchButton>().Enabled = live;
        Require("PrivacyBtn").Require<SpriteRenderer>().Enabled = live;
    }
}
