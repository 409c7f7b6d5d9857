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
/// It also tells whether the need grows or shrinks from frame to frame, as it does while a zoom is under way.
/// A backdrop (told by <see cref="TakeBackdropSlack"/>) has a wider slack: behind the action it reads the
/// same a little stretched, and it is the largest picture by far (the spa's finale zooms 1.39 times, and
/// making its backdrop again would hold twice its pixels beside the picture it replaces). Where a zoom
/// goes past it, the backdrop is made at the step its slack stretches to the need (the playground's zoom
/// of 1.88 times stretches it 1.33 times), while other art is made for the need itself, sharp.
/// </summary>
public sealed class ArtScaleChoice
{
    public const int SmallestStep = -6, LargestStep = 4;
    public const float Slack = 1.15f, BackdropSlack = 1.45f;
    public const int ReviewFrames = 180;

    /// <summary>Frames in a row the need may grow and still count as a zoom under way (the game's zooms take up to a second).</summary>
    public const int GrowingFrames = 60;

    private bool _backdrop;
    private float _largestNeed;
    private int _framesSeen;
    // The largest need of this frame's uses and of the frame before's, and the frames in a row it has grown.
    private float _frameNeed, _lastFrameNeed;
    private int _framesGrowing;

    /// <summary>How far a use may outgrow the picture before a larger one is asked for: the slack, or a backdrop's.</summary>
    public float Allowance => _backdrop ? BackdropSlack : Slack;

    /// <summary>The key is a backdrop: from now on it takes a backdrop's slack.</summary>
    public void TakeBackdropSlack() => _backdrop = true;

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
        _frameNeed = _lastFrameNeed = need;
    }

    /// <summary>
    /// Whether this use needs more than the frame before did, which needed more than the one before it
    /// (a need that jumps once is no zoom), and the need has not grown for longer than a zoom takes.
    /// </summary>
    public bool Growing(float need) => need > _lastFrameNeed && _framesGrowing is > 0 and < GrowingFrames;

    /// <summary>Whether this use needs less than the frame before did (a zoom opening again).</summary>
    public bool Shrinking(float need) => need < _lastFrameNeed;

    /// <summary>A use of the key in this frame; true when the step went up and a larger picture is needed now.</summary>
    public bool See(float need, float windowScale)
    {
        _largestNeed = Math.Max(_largestNeed, need);
        _frameNeed = Math.Max(_frameNeed, need);
        if (need <= ScaleOf(Step, windowScale) * Allowance) return false;
        Step = StepFor(_backdrop ? need / BackdropSlack : need, windowScale);
        _largestNeed = need;
        _framesSeen = 0;
        return true;
    }

    /// <summary>Once per frame in which the key was used, before its uses; true when the step went down and a smaller picture will do.</summary>
    public bool Review(float windowScale)
    {
        _framesGrowing = _frameNeed > _lastFrameNeed ? _framesGrowing + 1 : 0;
        _lastFrameNeed = _frameNeed;
        _frameNeed = 0;
        if (++_framesSeen < ReviewFrames) return false;
        int fits = StepFor(_largestNeed, windowScale);
        _largestNeed = 0;
        _framesSeen = 0;
        if (fits >= Step) return false;
        Step = fits;
        return true;
    }
}
