using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.App;

/// <summary>
/// The splash opens by settling its backdrop from a slight zoom; when that intro ends, the tween calls
/// the splash chain's first step, <see cref="Logo.StartLogo"/>, on this object.
/// </summary>
public sealed class SplashIntro : Component
{
    public const float StartZoom = 1.15f;
    // With the words (3 x 0.5 s), the hat (0.8 s) and the menu's slide (1 s) the menu lands after 4.8 s, a whole
    // number of the menu logo's 1.2 s rocks: its second start then finds it near 0° and it rocks through its full 3°.
    public const float Seconds = 1.5f;

    /// <summary>The backdrop that settles.</summary>
    public SceneObject? backdrop;

    protected override void OnStart()
    {
        backdrop!.LocalScale = new Vector3(StartZoom, StartZoom, 1);
        Engine.Motion.ScaleTo(backdrop, new Motion
        {
            X = 1,
            Y = 1,
            Time = Seconds,
            Curve = Curve.QuadOut,
            OnComplete = nameof(Logo.StartLogo),
            CompleteTarget = Owner,
        });
    }
}
