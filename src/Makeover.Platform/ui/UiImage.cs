using System.Drawing;
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Ui;

/// <summary>A sprite drawn on a <see cref="Canvas"/>, centred on its object, tinted by <see cref="Color"/>.</summary>
public sealed class UiImage : Component
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Width and height in design pixels; the sprite's own size until one is set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is { } s ? new Vector2(s.PixelWidth, s.PixelHeight) : Vector2.Zero);
        set => _size = value;
    }

    public Canvas? Canvas => Owner.GetComponentInParents<Canvas>();

    /// <summary>Whether a canvas pixel lies on the image's rectangle (which turns and scales with its object).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (Canvas is not { } canvas || !Matrix3x2.Invert(canvas.ToCanvas(Owner), out var toLocal)) return false;
        var local = Vector2.Transform(canvasPoint, toLocal);
        var half = Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal DrawItem? DrawItem(Matrix3x2 toWorld)
    {
        if (Sprite == null || Color.A <= 0) return null;
        var size = Size;
        return new DrawItem(Sprite, null, Matrix3x2.CreateScale(size.X, size.Y) * toWorld, Color, new RectangleF(0, 0, 1, 1), false);
    }
}
