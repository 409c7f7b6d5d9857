using System.Drawing;
using System.Numerics;

namespace Makeover.Platform.Rendering;

/// <summary>
/// One thing to draw: a sprite (its unit square centred on the origin, mapped by <see cref="Transform"/>
/// from sprite units to world units) or a text label at the transform's origin.
/// </summary>
public readonly record struct DrawItem(
    Sprite? Sprite,
    TextLabel? Text,
    Matrix3x2 Transform,
    Color4 Color,
    RectangleF Visible,
    bool FlipX);
