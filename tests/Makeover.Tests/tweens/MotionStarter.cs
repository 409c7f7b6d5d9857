using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Tests.Tweens;

/// <summary>Starts a one-second move of its object to x = 1 when it starts, as the game's effects do.</summary>
internal sealed class MotionStarter : Component
{
    protected override void OnStart() => Engine.Motion.MoveTo(Owner, new Motion { X = 1 });
}
