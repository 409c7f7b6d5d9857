using System.Collections;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Makeup;

// The blink sequence keeps the name the scenes and the other activities know it by.
#pragma warning disable IDE1006

/// <summary>
/// The spa's eyelids: the sprite is the closed lids, shown opaque for a random 0 to 1 s and transparent
/// for another, for as long as the component is on the object. Each enable starts a blink of its own and
/// so does the first start, so a freshly added component runs two side by side (a livelier blink).
/// </summary>
public sealed class BlinkEffect : Component
{
    protected override void OnEnable() => StartSequence(blinkEffect());

    protected override void OnStart() => StartSequence(blinkEffect());

    public IEnumerator blinkEffect()
    {
        var lids = Owner.Require<SpriteRenderer>();
        double due = 0;
        // One wait made at the start and a loop instead of a fresh sequence per blink: blinking allocates nothing.
        var untilDue = Wait.Until(() => Time.TimeSinceStart >= due);
        while (true)
        {
            lids.Color = Color4.White.WithAlpha(0);
            due = Time.TimeSinceStart + Engine.Random.Range(0f, 1f);
            yield return untilDue;
            lids.Color = Color4.White;
            due = Time.TimeSinceStart + Engine.Random.Range(0f, 1f);
            yield return untilDue;
        }
    }
}
