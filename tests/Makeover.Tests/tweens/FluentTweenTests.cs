/*
 * Checks the tweens started through Engine.Fluent: their paths, default curve, delays, follow-up
 * steps and endings. Each test starts tweens on the fixture's Box or Other, may chain Ease, After
 * or Then before the first frame, and advances time with Run, in frames of 0.1 s unless it passes
 * Sixtieth. A tween takes its start value when it begins to move, not when it is requested, and
 * several tests depend on that.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;
using Xunit;

namespace Makeover.Tests.Tweens;

public sealed class FluentTweenTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no tween or object state carries over
    /// between cases.
    /// </summary>
    private readonly TweenFixture _fixture = new();
    private FluentTweens Fluent => _fixture.Engine.Fluent;
    private SceneObject Box => _fixture.Box;

    /// <summary>
    /// Each hop adds 4p(1 - p) times the height, with p the progress within that hop. For one hop
    /// at 0.25 s that is 0.75 above a line at -0.5, so y is 0.25; with two hops the same moment is
    /// the top of the first.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2f, 1f)]     // the middle of the only hop: the full height above the line
    [InlineData(1, 0.25f, 1f, 0.75f)]
    [InlineData(2, 0.25f, 1f, 1f)]    // the middle of the first of two hops
    [InlineData(2, 0.5f, 2f, 0f)]     // touching down between them
    [InlineData(2, 0.75f, 3f, 1f)]
    [InlineData(1, 1f, 4f, 0f)]       // landed
    [InlineData(2, 1f, 4f, 0f)]
    public void AJumpArcsAboveTheStraightLine(int jumps, float seconds, float expectedX, float expectedArc)
    {
        Box.LocalPosition = new Vector3(0, 0, 0);
        Fluent.Jump(Box, new Vector3(4, -2, 2), 1, jumps, 1).Ease(Curve.Linear);
        _fixture.Run(seconds, TweenFixture.Sixtieth);
        float line = -2 * seconds;
        Assert.Equal(expectedX, Box.LocalPosition.X, 4);
        Assert.Equal(line + expectedArc, Box.LocalPosition.Y, 4);
        Assert.Equal(2 * seconds, Box.LocalPosition.Z, 4);
    }

    [Fact]
    public void AJumpLandsExactlyOnItsDestinationWithAnyCurve()
    {
        var destination = new Vector3(0.3f, -1.7f, 0);
        Box.LocalPosition = new Vector3(0.1f, 0.2f, 0.7f);
        var jump = Fluent.Jump(Box, destination, 2, 1, 0.4f);
        _fixture.Run(0.4f, TweenFixture.Sixtieth);
        // Compared without tolerance: the last step must give the destination itself, not a sum
        // that carries rounding from the uneven start values.
        Assert.Equal(destination, Box.LocalPosition);
        Assert.False(jump.IsRunning);
    }

    [Fact]
    public void ASnappedJumpRoundsEveryStepOnTheWay()
    {
        Fluent.Jump(Box, new Vector3(10.4f, 0, 0), 3, 1, 1, snap: true).Ease(Curve.Linear);
        _fixture.Run(0.5f);
        Assert.Equal(new Vector3(5, 3, 0), Box.LocalPosition); // 5.2 and 3
        _fixture.Run(0.5f);
        // Only the steps on the way are rounded; the landing keeps the fraction of the
        // destination.
        Assert.Equal(new Vector3(10.4f, 0, 0), Box.LocalPosition);
    }

    /// <summary>
    /// The difference is brought into the range from -180 up to but not including 180 before it is
    /// halved. From 350 to 10 it is -340, which becomes +20, so halfway is 360; from 90 to -90 it
    /// stays -180, so halfway is 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]   // +20 across 0
    [InlineData(10f, 350f, 0f)]     // −20 across 0
    [InlineData(0f, 270f, -45f)]    // −90, not +270
    [InlineData(90f, -90f, 0f)]     // half a turn goes the negative way
    [InlineData(720f, 30f, 735f)]   // whole turns do not count
    public void LocalRotationTakesTheShortestWayOnEachAxis(float from, float to, float halfway)
    {
        Box.LocalEulerAngles = new Vector3(from, from, from);
        Fluent.RotateLocal(Box, new Vector3(to, to, to), 1).Ease(Curve.Linear);
        _fixture.Run(0.5f);
        Assert.Equal(new Vector3(halfway), Box.LocalEulerAngles);
        _fixture.Run(0.5f);
        // The end is written as the requested angle, so 350 to 10 passes 360 and still finishes on
        // 10, not on 370.
        Assert.Equal(new Vector3(to), Box.LocalEulerAngles);
    }

    [Fact]
    public void ScaleUsesQuadOutUnlessEased()
    {
        Fluent.Scale(Box, new Vector3(3, 3, 3), 1);
        Fluent.Scale(_fixture.Other, new Vector3(3, 3, 3), 1).Ease(Curve.Linear);
        _fixture.Run(0.5f);
        // QuadOut has covered 0.75 of the way at half time, so 1 + 2 × 0.75 = 2.5, where linear
        // gives 2.
        Assert.Equal(new Vector3(2.5f), Box.LocalScale);
        Assert.Equal(new Vector3(2f), _fixture.Other.LocalScale);
    }

    public enum Kind { Jump, Rotate, Scale, Zoom }

    /// <summary>A tween on its way allocates nothing a frame: a zoom or a hop lasts many frames.</summary>
    [Theory]
    [InlineData(Kind.Jump)]
    [InlineData(Kind.Rotate)]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Zoom)]
    public void ATweenOnItsWayAllocatesNothingAFrame(Kind kind)
    {
        var camera = Box.AddComponent<Camera>();
        _ = kind switch
        {
            Kind.Jump => Fluent.Jump(Box, new Vector3(2, 0, 0), 1, 1, 1),
            Kind.Rotate => Fluent.RotateLocal(Box, new Vector3(0, 0, 90), 1),
            Kind.Scale => Fluent.Scale(Box, new Vector3(2), 1),
            _ => Fluent.OrthographicSize(camera, 1.6f, 1),
        };
        // Whatever beginning a tween allocates falls before the measurement. The measured half
        // second ends at 0.6 s of 1 s, so completion is not counted either.
        _fixture.Run(0.1f, TweenFixture.Sixtieth); // it begins

        long before = GC.GetAllocatedBytesForCurrentThread();
        _fixture.Run(0.5f, TweenFixture.Sixtieth);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ACameraZooms()
    {
        var camera = Box.AddComponent<Camera>();
        Fluent.OrthographicSize(camera, 1.6f, 1).Ease(Curve.Linear);
        _fixture.Run(0.5f);
        // The size starts at 3.2, so halfway to 1.6 is 2.4.
        Assert.Equal(2.4f, camera.OrthographicSize, 4);
        _fixture.Run(0.5f);
        Assert.Equal(1.6f, camera.OrthographicSize);
    }

    [Fact]
    public void FluentTweensNeverReplaceEachOtherAndTheLaterOneWritesLast()
    {
        var along = Fluent.Jump(Box, new Vector3(4, 0, 0), 1, 1, 1).Ease(Curve.Linear);
        var up = Fluent.Jump(Box, new Vector3(0, 4, 0), 0, 1, 0.5f).Ease(Curve.Linear);
        _fixture.Run(0.3f);
        // Both began in the first step, the second after the first had written (0.4, 0.36): it goes on from there.
        AssertNear(new Vector3(0.4f * 0.4f, 0.36f + 3.64f * 0.6f, 0), Box.LocalPosition);
        _fixture.Run(0.2f);
        Assert.Equal(new Vector3(0, 4, 0), Box.LocalPosition);
        Assert.False(up.IsRunning);
        Assert.True(along.IsRunning);
        _fixture.Run(0.2f);
        // The first jump works from its own start and elapsed time, not from the current position:
        // at 0.7 s x is 4 × 0.7 and the arc 4 × 0.7 × 0.3 = 0.84, although the other tween had
        // moved the box elsewhere.
        AssertNear(new Vector3(2.8f, 0.84f, 0), Box.LocalPosition); // the first jump, on its own way
    }

    /// <summary>
    /// Box's tween was started first, yet its step must already see Other at its final 3: steps run
    /// after the frame's writes. The run goes on 1.5 s past the end to show that there is no second
    /// call.
    /// </summary>
    [Fact]
    public void ThenRunsOnceAfterEveryTweenOfTheStepIsWritten()
    {
        var seen = new List<Vector3>();
        var first = Fluent.Scale(Box, new Vector3(2), 0.5f).Then(() => seen.Add(_fixture.Other.LocalScale));
        Fluent.Scale(_fixture.Other, new Vector3(3), 0.5f);
        _fixture.Run(2);
        Assert.Equal(new[] { new Vector3(3) }, seen);
        Assert.False(first.IsRunning); // already ended when its step runs
    }

    [Fact]
    public void ATweenStartedByThenFirstMovesOnTheNextFrame()
    {
        Fluent.Scale(Box, new Vector3(2), 0.5f).Ease(Curve.Linear)
            .Then(() => Fluent.Scale(Box, new Vector3(1), 0.5f).Ease(Curve.Linear));
        _fixture.Run(0.6f);
        // The first tween ends in frame 5 and the next one makes its first step in frame 6, from 2
        // to 1.8. Had it moved in frame 5 as well, this would be 1.6.
        Assert.Equal(1.8f, Box.LocalScale.X, 4);
        _fixture.Run(0.4f);
        Assert.Equal(new Vector3(1), Box.LocalScale);
    }

    [Fact]
    public void AfterReadsTheStartValueWhenTheDelayIsOver()
    {
        Fluent.Scale(Box, new Vector3(3), 1).Ease(Curve.Linear).After(0.5f);
        _fixture.Run(0.3f);
        // Changed during the delay, so the tween must run from 2 to 3 and reach 2.5 halfway. A
        // start value read at the request would be 1 and give 2.
        Box.LocalScale = new Vector3(2);
        _fixture.Run(0.2f);
        Assert.Equal(new Vector3(2), Box.LocalScale);
        _fixture.Run(0.5f);
        Assert.Equal(2.5f, Box.LocalScale.X, 4);
        _fixture.Run(0.5f);
        Assert.Equal(new Vector3(3), Box.LocalScale);
    }

    [Fact]
    public void AKilledTweenStopsWhereItIsWithoutItsStep()
    {
        int completions = 0;
        var tween = Fluent.Scale(Box, new Vector3(3), 1).Ease(Curve.Linear).Then(() => completions++);
        _fixture.Run(0.5f);
        tween.Kill();
        Assert.False(tween.IsRunning);
        // Runs well past the time at which the tween would have ended, so a late write or a late
        // step would show.
        _fixture.Run(1);
        Assert.Equal(new Vector3(2), Box.LocalScale);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsWithoutItsStep()
    {
        int completions = 0;
        var jump = Fluent.Jump(Box, new Vector3(1, 1, 0), 1, 1, 1).Then(() => completions++);
        _fixture.Run(0.3f);
        Box.Destroy();
        _fixture.Run(1);
        Assert.False(jump.IsRunning);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// The first frame of movement fixes the settings; from then on Ease, After and Then throw
    /// instead of being ignored.
    /// </summary>
    [Fact]
    public void SettingsAreFixedOnceTheTweenHasBegun()
    {
        var tween = Fluent.Scale(Box, new Vector3(3), 1);
        _fixture.Run(0.1f);
        Assert.Throws<InvalidOperationException>(() => tween.Ease(Curve.Linear));
        Assert.Throws<InvalidOperationException>(() => tween.After(1));
        Assert.Throws<InvalidOperationException>(() => tween.Then(() => { }));
    }

    /// <summary>
    /// The bad argument is refused at the call itself, before any frame runs.
    /// </summary>
    [Fact]
    public void NegativeTimesAndJumpsWithoutHopsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Fluent.Scale(Box, Vector3.One, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fluent.Jump(Box, Vector3.One, 1, 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fluent.Scale(Box, Vector3.One, 1).After(-0.5f));
    }

    /// <summary>
    /// Allows for float rounding in values computed on the way; landings are compared exactly
    /// instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
