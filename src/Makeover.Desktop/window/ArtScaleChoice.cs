namespace Makeover.Desktop.Window;

/// <summary>
/// The scale one art key is rasterized at, chosen from how large it shows: in steps of √2 around the
/// window's scale (a sprite at world scale 1 under a camera that shows the design screen), from an
/// eighth of it to four times it. A use larger than the picture by more than <see cref="Slack"/> asks
/// for a larger picture at once (until it comes, the smaller one is drawn stretched); when every use
/// over <see cref="ReviewFrames"/> frames fits a smaller picture, that one is made instead, so art a
/// scene only shows small keeps little texture memory, and art a zoom made larger goes back to its size
/// once the view has opened again (the slack keeps it from going up again at once). A key seen first starts at the
/// window's scale or above, so art that pops in from nothing is not rasterized at each size it passes,
/// and, as at any later use, at the step whose picture the need exceeds by no more than the slack (the
/// title's backdrop settles from a 15 % zoom: it needs no picture of twice the pixels for that moment).
/// </summary>
public sealed class ArtScaleChoice
{
    public const int SmallestStep = -6, LargestStep = 4;
    public const float Slack = 1.15f;
    public const int ReviewFrames = 180;

    private float _largestNeed;
    private int _framesSeen;

    /// <summary>Steps of √2 from the window's scale.</summary>
    public int Step { get; private set; }

    public static float ScaleOf(int step, float windowScale) => windowScale * MathF.Pow(2, step / 2f);

    /// <summary>The smallest step whose scale is at least the need (window pixels per design pixel).</summary>
    public static int StepFor(float need, float windowScale) => need <= 0
        ? SmallestStep
        : Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(need / windowScale) - 1e-3f), SmallestStep, LargestStep);

    /// <summary>The first use of the key.</summary>
    public void Begin(float need, float windowScale)
    {
        Step = Math.Max(0, StepFor(need / Slack, windowScale));
        _largestNeed = need;
        _framesSeen = 0;
    }

    /// <summary>A use of the key in this frame; true when the step went up and a larger picture is needed now.</summary>
    public bool See(float need, float windowScale)
    {
        _largestNeed = Math.Max(_largestNeed, need);
        if (need <= ScaleOf(Step, windowScale) * Slack) return false;
        Step = StepFor(need, windowScale);
        _largestNeed = need;
        _framesSeen = 0;
        return true;
    }

    /// <summary>Once per frame in which the key was used; true when the step went down and a smaller picture will do.</summary>
    public bool Review(float windowScale)
    {
        if (++_framesSeen < ReviewFrames) return false;
        int fits = StepFor(_largestNeed, windowScale);
        _largestNeed = 0;
        _framesSeen = 0;
        if (fits >= Step) return false;
        Step = fits;
        return true;
    }
}
