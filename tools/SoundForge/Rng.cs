namespace SoundForge;

/// <summary>
/// A small xorshift generator with a fixed seed, so that every run of the forge writes the same bytes.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = seed * 0x9E3779B97F4A7C15UL | 1UL;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public double Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return ((_state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A uniform value in [-1, 1), for white noise.</summary>
    public double Signed() => Next() * 2.0 - 1.0;

    public double Range(double low, double high) => low + (high - low) * Next();
}
