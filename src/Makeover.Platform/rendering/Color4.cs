namespace Makeover.Platform.Rendering;

/// <summary>A colour with float channels; alpha is not clamped, so fades may overshoot 0 and 1.</summary>
public readonly record struct Color4(float R, float G, float B, float A)
{
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Clear = new(1, 1, 1, 0);

    public Color4 WithAlpha(float a) => this with { A = a };

    /// <summary>From a hex string like "#FF8FB8" or "FF8FB8CC".</summary>
    public static Color4 Hex(string hex, float alpha = 1)
    {
        var h = hex.TrimStart('#');
        float Channel(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Color4(Channel(0), Channel(2), Channel(4), h.Length >= 8 ? Channel(6) : alpha);
    }
}
