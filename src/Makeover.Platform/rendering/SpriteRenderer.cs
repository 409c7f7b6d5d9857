using System.Drawing;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Rendering;

/// <summary>Draws a sprite at its object, tinted by <see cref="Color"/>; drawn in order of layer, then order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color4 Color { get; set; } = Color4.White;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The visible part of the sprite in fractions (x, y from the top left, width, height).</summary>
    public RectangleF Visible { get; set; } = new(0, 0, 1, 1);

    public bool FlipX { get; set; }
}
