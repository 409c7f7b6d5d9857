using System.Drawing;
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Ui;

/// <summary>Text drawn on a <see cref="Canvas"/> at its object, in the game's font.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    /// <summary>Letter size in design pixels.</summary>
    public float FontSize { get; set; } = 28;

    public Color4 Color { get; set; } = Color4.Hex("#5B3A5E");
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Lines wrap at this width in design pixels; 0 keeps one line per paragraph.</summary>
    public float WrapWidth { get; set; }

    private readonly TextLabel _label = new();

    internal DrawItem? DrawItem(Matrix3x2 toWorld)
    {
        if (Text.Length == 0 || Color.A <= 0) return null;
        // Hosts draw text items like world labels: sizes in world units of 100 design pixels, scaled by
        // the transform. So the transform starts with that unit and the wrap width is given in it.
        // One label kept for drawing, so that a frame allocates nothing.
        var label = _label;
        label.Text = Text;
        label.FontSize = FontSize;
        label.Color = Color;
        label.Align = Align;
        label.WrapWidth = WrapWidth / Sprite.PixelsPerUnit;
        var transform = Matrix3x2.CreateScale(Sprite.PixelsPerUnit) * toWorld;
        return new DrawItem(null, label, transform, Color, new RectangleF(0, 0, 1, 1), false);
    }
}
