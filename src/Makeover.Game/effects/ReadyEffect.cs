using System.Collections;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Effects;

/// <summary>
/// A ready marker that blinks for ever: 0.2 s shown, 0.2 s hidden. The first 0.2 s keep the colour the
/// scene gave the sprite; from then on it is plain white or invisible.
/// </summary>
public sealed class ReadyEffect : Component
{
    private const float Half = 0.2f;

    // Made once and looped, so that blinking allocates nothing.
    private static readonly Wait HalfWait = Wait.Seconds(Half);

    protected override void OnStart() => StartSequence(readyEff());

    public IEnumerator readyEff()
    {
        var sprite = Owner.GetComponent<SpriteRenderer>()!;
        yield return HalfWait;
        while (true)
        {
            sprite.Color = Color4.White;
            yield return HalfWait;
            sprite.Color = Color4.Clear;
            yield return HalfWait;
        }
    }
}
