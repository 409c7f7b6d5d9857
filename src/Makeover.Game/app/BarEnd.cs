using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;

namespace Makeover.Game.App;

/// <summary>
/// The rounded front of a clipped bar fill: it rides on the fill's cut edge, so the fill ends round
/// rather than square. It shows once the fill is wider than its own round back end.
/// </summary>
public sealed class BarEnd : Component
{
    protected override void OnFrame()
    {
        var fill = Owner.Parent!;
        var clip = fill.Require<ClippedSprite>().ClipRect;
        float width = fill.Require<SpriteRenderer>().Sprite!.Width;
        float capWidth = Owner.Require<SpriteRenderer>().Sprite!.Width;
        float shown = clip.Width * width;
        Owner.Require<SpriteRenderer>().Enabled = shown >= 2 * capWidth;
        Owner.LocalPosition = new Vector3(-width / 2 + shown - capWidth / 2, 0, 0);
    }
}
