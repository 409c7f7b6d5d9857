namespace Makeover.Bench;

/// <summary>Frame costs in milliseconds and their summary.</summary>
public sealed class FrameStats
{
    // Room for a long run made up front, so that adding a figure allocates nothing while frames are measured.
    private readonly List<double> _ms = new(1 << 16);

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public double Percentile(double p)
    {
        if (_ms.Count == 0) return double.NaN;
        var sorted = _ms.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(50);
    public double Total => _ms.Sum();
    public double Mean => _ms.Count == 0 ? double.NaN : _ms.Average();
    public double Max => _ms.Count == 0 ? double.NaN : _ms.Max();

    public string Summary() => $"median {Median:F3} ms, p99 {Percentile(99):F3} ms, max {Max:F3} ms over {Count} frames";
}
