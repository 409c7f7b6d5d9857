using System.Drawing;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Sprites;

/// <summary>A sprite of which only a rectangle shows, given in fractions of the sprite (x, y from the top left, width, height).</summary>
public sealed class ClippedSprite : Component
{
    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(SpriteRenderer) };

    public RectangleF ClipRect
    {
        get => Owner.GetComponent<SpriteRenderer>()!.Visible;
        set => Owner.GetComponent<SpriteRenderer>()!.Visible = value;
    }
}
