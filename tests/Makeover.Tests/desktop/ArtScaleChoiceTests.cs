using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class ArtScaleChoiceTests
{
    private const float Window = 1.5f; // a 1440 x 960 window

    [Theory]
    [InlineData(1.5f, 0)] // world scale 1: the window's scale
    [InlineData(2.82f, 2)] // the playground camera zoomed from 3.2 to 1.7: 1.88 times, two steps up
    [InlineData(0.3f, -4)] // the spa's head at world scale 0.2 in the wardrobe
    [InlineData(0f, ArtScaleChoice.SmallestStep)]
    [InlineData(100f, ArtScaleChoice.LargestStep)]
    public void TheStepIsTheSmallestThatIsLargeEnough(float need, int step)
    {
        Assert.Equal(step, ArtScaleChoice.StepFor(need, Window));
        if (step is > ArtScaleChoice.SmallestStep and < ArtScaleChoice.LargestStep)
        {
            Assert.True(ArtScaleChoice.ScaleOf(step, Window) >= need - 1e-4f);
            Assert.True(ArtScaleChoice.ScaleOf(step - 1, Window) < need);
        }
    }

    [Fact]
    public void ArtThatPopsInFromNothingStartsAtTheWindowScaleAndStaysThere()
    {
        var choice = new ArtScaleChoice();
        choice.Begin(0, Window);
        // An elastic pop-in overshoots a little; that is no reason to rasterize again.
        foreach (float scale in new[] { 0.1f, 0.5f, 0.9f, 1.1f, 1f })
            Assert.False(choice.See(scale * Window, Window));
        Assert.Equal(0, choice.Step);
    }

    [Theory]
    [InlineData(1.10f, 0)]
    [InlineData(1.15f, 0)] // within the slack of the window's scale, as a later use would be
    [InlineData(1.20f, 1)]
    [InlineData(1.60f, 1)]
    [InlineData(1.70f, 2)]
    public void ArtSeenFirstLargeStartsAtTheStepItsNeedFitsWithinTheSlack(float shown, int step)
    {
        var choice = new ArtScaleChoice();
        choice.Begin(shown * Window, Window);
        Assert.Equal(step, choice.Step);
        Assert.False(choice.See(shown * Window, Window));
    }

    /// <summary>
    /// A backdrop stretched by a zoom keeps its picture up to its own, wider slack (the spa's finale
    /// stretches it 1.39 times), and beyond it gets the step that its slack stretches to the need (the
    /// playground's zoom of 1.88 times: one step up, stretched 1.33 times); other art gets, beyond the
    /// usual slack, the picture that holds the need unstretched.
    /// </summary>
    [Theory]
    [InlineData(false, 1.10f, 0)]
    [InlineData(false, 1.39f, 1)]
    [InlineData(false, 1.88f, 2)]
    [InlineData(true, 1.39f, 0)]
    [InlineData(true, 1.50f, 1)]
    [InlineData(true, 1.88f, 1)]
    [InlineData(true, 2.20f, 2)]
    public void ABackdropTakesAWiderSlack(bool backdrop, float stretched, int step)
    {
        var choice = new ArtScaleChoice();
        choice.Begin(Window, Window);
        if (backdrop) choice.TakeBackdropSlack();
        Assert.Equal(step > 0, choice.See(stretched * Window, Window));
        Assert.Equal(step, choice.Step);
    }

    [Fact]
    public void AZoomAsksForALargerPictureAtOnce()
    {
        var choice = new ArtScaleChoice();
        choice.Begin(Window, Window);
        Assert.True(choice.See(1.88f * Window, Window));
        Assert.Equal(2, choice.Step);
    }

    [Fact]
    public void ArtShownSmallForAWhileGetsASmallerPicture()
    {
        var choice = new ArtScaleChoice();
        choice.Begin(0.2f * Window, Window);
        Assert.Equal(0, choice.Step);
        bool smaller = false;
        for (int frame = 0; frame < ArtScaleChoice.ReviewFrames && !smaller; frame++)
        {
            smaller = choice.Review(Window);
            choice.See(0.2f * Window, Window);
        }
        Assert.True(smaller);
        Assert.Equal(-4, choice.Step);
    }

    /// <summary>
    /// After a review of uses no larger than the need, the picture is the smallest that holds the need
    /// unstretched, and the same uses do not ask for a larger one again.
    /// </summary>
    [Theory]
    [InlineData(1.39f, 1.0f, 0)] // the spa's finale zoomed in 1.39 times and opened again: back to the window's scale
    [InlineData(1.88f, 1.0f, 0)] // the playground's zoom, back to the whole park
    [InlineData(1.88f, 1.3f, 1)] // half-way out: one step down
    [InlineData(1.39f, 1.1f, 1)] // still above the window's scale: a smaller picture would be stretched
    [InlineData(1.0f, 0.7f, -1)] // shown at 0.7: half the pixels
    [InlineData(1.0f, 0.75f, 0)] // at 0.75 a step down would be stretched
    public void AReviewTakesTheSmallestPictureThatHoldsTheNeed(float zoomed, float shownAfter, int step)
    {
        var choice = new ArtScaleChoice();
        choice.Begin(Window, Window);
        choice.See(zoomed * Window, Window);
        for (int frame = 0; frame < ArtScaleChoice.ReviewFrames; frame++)
        {
            choice.Review(Window);
            choice.See(shownAfter * Window, Window);
        }
        // A second review, now that the zoom's own uses are behind it.
        for (int frame = 0; frame < ArtScaleChoice.ReviewFrames; frame++)
        {
            choice.Review(Window);
            Assert.False(choice.See(shownAfter * Window, Window));
        }
        Assert.Equal(step, choice.Step);
    }

    [Fact]
    public void OneLargeUseInTheReviewKeepsThePicture()
    {
        var choice = new ArtScaleChoice();
        choice.Begin(Window, Window);
        for (int frame = 0; frame < 3 * ArtScaleChoice.ReviewFrames; frame++)
        {
            Assert.False(choice.Review(Window));
            choice.See(frame % ArtScaleChoice.ReviewFrames == 7 ? Window : 0.2f * Window, Window);
        }
        Assert.Equal(0, choice.Step);
    }

    public static TheoryData<string, string, bool, bool> Motions() => new()
    {
        // Frames are split by "|", a frame's uses by ",": whether the last use grows or shrinks against the frame before.
        { "a zoom under way", "1.5 | 1.6 | 1.7 | 1.8", true, false },
        { "a need that jumps once is no zoom", "1.5 | 1.5 | 3.0", false, false },
        { "a zoom that has stopped", "1.5 | 1.6 | 1.7 | 1.7", false, false },
        { "growing for longer than a zoom takes", string.Join(" | ", Enumerable.Range(0, ArtScaleChoice.GrowingFrames + 2).Select(i => 1.5f + i / 100f)), false, false },
        { "a zoom opening again", "3.0 | 2.9 | 2.8", false, true },
        // The largest use of a frame is what it needed.
        { "a smaller use beside a larger one", "1.5 | 1.6, 2.0 | 1.8", false, true },
        { "a larger use beside a smaller one", "1.5 | 1.6 | 1.2, 1.7", true, false },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void TheNeedTellsAZoomUnderWayFromAJumpAndAZoomOpeningAgain(string motion, string frames, bool growing, bool shrinking)
    {
        var needs = frames.Split('|').Select(f => f.Split(',').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToArray();
        var choice = new ArtScaleChoice();
        choice.Begin(needs[0][0], Window);
        foreach (var frame in needs.Skip(1))
        {
            choice.Review(Window);
            foreach (float need in frame) choice.See(need, Window);
        }
        float last = needs[^1][^1];
        Assert.True(growing == choice.Growing(last), $"{motion}: growing");
        Assert.True(shrinking == choice.Shrinking(last), $"{motion}: shrinking");
    }
}
