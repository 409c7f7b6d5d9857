using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>Game colours as Skia colours; channels and alpha outside [0, 1] are clamped.</summary>
internal static class SkiaColors
{
    public static SKColor From(Color4 c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static SKMatrix Matrix(System.Numerics.Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
