using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A slow clockwise spin at 20° a second that stops after about twelve minutes; it starts with a 5° nudge.</summary>
public sealed class Rotation : Component
{
    protected override void OnStart()
    {
        Owner.LocalEulerAngles += new Vector3(0, 0, 5f);
        Engine.Motion.RotateTo(Owner, new Motion { Z = -15000f, Speed = 20f, Curve = Curve.Linear });
    }
}
