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

    protected override void OnStart() => StartSequence(readyEff());

    public IEnumerator readyEff()
    {
        var sprite = Owner.GetComponent<SpriteRenderer>()!;
        yield return Wait.Seconds(Half);
        sprite.Color = Color4.White;
        yield return Wait.Seconds(Half);
        sprite.Color = Color4.Clear;
        // Each blink hands over to the next one, so exactly one runs at a time.
        StartSequence(readyEff());
    }
}
