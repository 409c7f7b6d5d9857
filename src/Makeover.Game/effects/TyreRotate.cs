using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Game.Effects;

/// <summary>Turns its object clockwise about its own z axis at 100° a second, frame by frame.</summary>
public sealed class TyreRotate : Component
{
    private const float DegreesPerSecond = -25f * 4f;

    protected override void OnFrame() =>
        Owner.LocalEulerAngles += new Vector3(0, 0, Time.DeltaTime * DegreesPerSecond);
}
