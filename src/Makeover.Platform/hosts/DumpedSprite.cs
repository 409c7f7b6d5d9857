namespace Makeover.Platform.Hosts;

/// <summary>An object's sprite renderer in a dump: art key, colour (r, g, b, a), sorting layer and order.</summary>
public sealed record DumpedSprite(string? Art, float[] Color, int Layer, int Order, bool Enabled);
