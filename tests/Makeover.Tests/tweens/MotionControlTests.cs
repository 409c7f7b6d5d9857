/*
 * Checks how Engine.Motion manages tweens: replacing, pausing, stopping, and calling a completion
 * handler by name. Running tweens are told apart by object and kind, so a second move on an object
 * replaces the first while a scale runs beside it. The fixture steps in frames of 0.1 s, and
 * CompletionLog notes each call with its frame number, so "10:Landed" means one second after the
 * start. Motions without a Time last one second and run linearly here.
 */
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;
using Xunit;

namespace Makeover.Tests.Tweens;

public sealed class MotionControlTests
{
    private readonly TweenFixture _fixture = new();
    private MotionTweens Motion => _fixture.Engine.Motion;
    private SceneObject Box => _fixture.Box;

    [Fact]
    public void ANewerMoveReplacesTheRunningOneAndStartsFromWhereItIs()
    {
        Motion.MoveTo(Box, new Motion { X = 10, OnComplete = "Landed" });
        _fixture.Run(0.5f);
        Motion.MoveTo(Box, new Motion { X = 0, Y = 2 });
        Assert.Equal(1, Motion.CountOn(Box));
        _fixture.Run(0.5f);
        // The first move had reached x = 5 when it was replaced, so the second runs from (5, 0) to
        // (0, 2) and halfway is (2.5, 1).
        Assert.Equal(new Vector3(2.5f, 1, 0), Box.Position);
        _fixture.Run(1);
        Assert.Equal(new Vector3(0, 2, 0), Box.Position);
        Assert.Empty(TweenFixture.CallsOn(Box)); // the replaced move never completes
    }

    [Fact]
    public void ATweenWhoseCompletionHandlerNothingOffersWarnsAsItStarts()
    {
        Motion.MoveTo(Box, new Motion { X = 1, OnComplete = "Landed", CompleteTarget = _fixture.Other });
        // No frame has run yet, so the warning comes from the request itself. Other does offer
        // Landed, so the line above adds none; the text names both the object asked for the
        // handler and the object being tweened.
        Motion.ScaleTo(Box, new Motion { X = 2, OnComplete = "Lnaded", CompleteTarget = _fixture.Other });
        var warning = Assert.Single(_fixture.Engine.Log.Lines, l => l.Level == LogLevel.Warning).Text;
        Assert.Equal("no component of \"Other\" has a public handler Lnaded(), named by a tween of \"Box\"", warning);
    }

    [Fact]
    public void DifferentKindsRunTogether()
    {
        Motion.MoveTo(Box, new Motion { X = 1 });
        Motion.ScaleTo(Box, new Motion { X = 3 });
        Motion.RotateTo(Box, new Motion { Z = 90 });
        Assert.Equal(3, Motion.CountOn(Box));
        _fixture.Run(0.5f);
        Assert.Equal(0.5f, Box.Position.X, 4);
        Assert.Equal(2f, Box.LocalScale.X, 4);
        Assert.Equal(45f, Box.EulerAngles.Z, 3);
    }

    /// <summary>
    /// At the pause the move is at 0.3 and the scale has 0.2 s of its delay left. After 0.4 s more
    /// the move is at 0.7, and the scale has run for 0.2 s, giving 1.2. Paused tweens still count
    /// as running.
    /// </summary>
    [Fact]
    public void PausedTweensKeepTheirProgressUntilResumed()
    {
        Motion.MoveTo(Box, new Motion { X = 1 });
        Motion.ScaleTo(Box, new Motion { X = 2, Delay = 0.5f });
        _fixture.Run(0.3f);
        Motion.Pause(Box);
        _fixture.Run(1);
        Assert.Equal(0.3f, Box.Position.X, 4);
        Assert.Equal(2, Motion.CountOn(Box));
        Motion.Resume(Box);
        _fixture.Run(0.4f);
        Assert.Equal(0.7f, Box.Position.X, 4);
        Assert.Equal(1.2f, Box.LocalScale.X, 4); // its delay waited too: 0.2 s of it was left
    }

    [Fact]
    public void StoppedTweensAreGoneWithoutCompletion()
    {
        Motion.MoveTo(Box, new Motion { X = 1, OnComplete = "Landed" });
        Motion.RotateTo(Box, new Motion { Z = 10, Loop = LoopMode.PingPong });
        _fixture.Run(0.5f);
        Motion.Stop(Box);
        // Stop takes every kind on the object, the endless ping-pong included, and leaves the
        // values where they were: 0.5 along x and 5 of 10 degrees.
        Assert.Equal(0, Motion.CountOn(Box));
        _fixture.Run(1);
        Assert.Equal(0.5f, Box.Position.X, 4);
        Assert.Equal(5f, Box.EulerAngles.Z, 3);
        Assert.Empty(TweenFixture.CallsOn(Box));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCompletionHandlerIsCalledByNameOnceOnTheTarget(bool onOther)
    {
        var target = onOther ? _fixture.Other : null;
        // Without a CompleteTarget the handler is looked up on the tweened object itself.
        Motion.MoveTo(Box, new Motion { X = 1, OnComplete = "Landed", CompleteTarget = target });
        _fixture.Run(2);
        var called = onOther ? _fixture.Other : Box;
        var notCalled = onOther ? Box : _fixture.Other;
        Assert.Equal(new[] { "10:Landed" }, TweenFixture.CallsOn(called));
        Assert.Empty(TweenFixture.CallsOn(notCalled));
    }

    [Fact]
    public void AHandlerThatIsATimedSequenceRuns()
    {
        Motion.MoveTo(Box, new Motion { X = 1, OnComplete = "LandedSlowly" });
        _fixture.Run(1.5f);
        // The handler's iterator is run as a timed sequence: it begins in the landing frame, and
        // its wait of 0.2 s is two frames.
        Assert.Equal(new[] { "10:LandedSlowly begins", "12:LandedSlowly ends" }, TweenFixture.CallsOn(Box));
    }

    [Fact]
    public void AHandlerThatStartsTheNextTweenChainsItFromTheNextFrame()
    {
        Motion.ScaleTo(Box, new Motion { X = 2, Time = 0.5f, OnComplete = "Toggle" });
        _fixture.Run(0.6f);
        Assert.Equal(1.8f, Box.LocalScale.X, 4); // landed on 2 in frame 5, then one step back towards 1
        _fixture.Run(0.4f);
        // The second tween lands in frame 10 and Toggle starts a third at once, but that one first
        // moves in frame 11, so the scale is exactly 1 here.
        Assert.Equal(1f, Box.LocalScale.X);
        Assert.Equal(new[] { "5:Toggle", "10:Toggle" }, TweenFixture.CallsOn(Box));
    }

    [Fact]
    public void TweensLandingInOneFrameEachCompleteOnTheirOwnTargetWhenAnEarlierHandlerStartsAnother()
    {
        // Box's handler starts a tween at once, while the tween of Other still waits for its completion.
        Motion.ScaleTo(Box, new Motion { X = 2, Time = 0.5f, OnComplete = "Toggle" });
        // Both tweens land in frame 5. The tween that Box's handler starts must not take over the
        // place of this one, whose completion is still pending; otherwise Landed would be lost or
        // called on the wrong object.
        Motion.MoveTo(_fixture.Other, new Motion { X = 1, Time = 0.5f, OnComplete = "Landed" });
        _fixture.Run(0.5f);
        Assert.Equal(new[] { "5:Toggle" }, TweenFixture.CallsOn(Box));
        Assert.Equal(new[] { "5:Landed" }, TweenFixture.CallsOn(_fixture.Other));
        _fixture.Run(0.5f);
        Assert.Equal(new[] { "5:Toggle", "10:Toggle" }, TweenFixture.CallsOn(Box));
        Assert.Equal(1f, Box.LocalScale.X);
        Assert.Equal(new Vector3(1, 0, 0), _fixture.Other.Position);
    }

    public enum Ending { Stopped, Replaced, TargetDestroyed }

    /// <summary>
    /// An ended tween is used again for a later request; that one must run as a new tween would, whatever
    /// the old one was doing: paused, on its way back in a ping-pong, past its delay.
    /// </summary>
    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.Replaced)]
    [InlineData(Ending.TargetDestroyed)]
    public void ATweenStartedAfterOneEndedRunsAsOnAFreshEngine(Ending ending)
    {
        // After 0.4 s the scale has gone up to 2 in 0.3 s and a third of the way back, to about
        // 1.67, so the ended tween leaves behind a direction, a loop mode, a pause and a handler
        // that must not leak into the next one.
        Motion.ScaleTo(Box, new Motion { X = 2, Time = 0.3f, Loop = LoopMode.PingPong, OnComplete = "Landed" });
        _fixture.Run(0.4f); // on its way back
        Motion.Pause(Box);
        // For Replaced the new request on Box is itself what ends the old tween, so the target
        // stays Box; the other endings happen first and the new tween runs on Other.
        var target = ending == Ending.Replaced ? Box : _fixture.Other;
        if (ending == Ending.Stopped) Motion.Stop(Box);
        if (ending == Ending.TargetDestroyed) Box.Destroy();
        _fixture.Run(0.1f);

        var fresh = new TweenFixture();
        var freshTarget = fresh.Engine.Find(target.Name)!;
        // Both engines must start from the same scale, since Box was left partway, or the two step
        // lists would differ for that reason alone.
        freshTarget.LocalScale = target.LocalScale;
        Assert.Equal(ScaleSteps(fresh, freshTarget), ScaleSteps(_fixture, target));
    }

    /// <summary>
    /// Nine frames cover the 0.2 s delay, the 0.5 s tween and two frames after it, so a wrong
    /// delay, a lasting pause, a loop or a second completion would each change a line.
    /// </summary>
    private static List<string> ScaleSteps(TweenFixture fixture, SceneObject target)
    {
        fixture.Engine.Motion.ScaleTo(target, new Motion { X = 3, Time = 0.5f, Delay = 0.2f, OnComplete = "Landed" });
        var steps = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            fixture.Run(0.1f);
            steps.Add($"x {target.LocalScale.X:F4}, {fixture.Engine.Motion.CountOn(target)} running, {TweenFixture.CallsOn(target).Count} completed");
        }
        return steps;
    }

    [Fact]
    public void TweensOfADestroyedObjectEndSilently()
    {
        Motion.MoveTo(Box, new Motion { X = 1, OnComplete = "Landed", CompleteTarget = _fixture.Other });
        _fixture.Run(0.5f);
        Box.Destroy();
        _fixture.Run(1);
        Assert.Equal(0, Motion.CountOn(Box));
        // The handler's target is still alive, but the tween ends with the object it moves, so
        // nothing is called.
        Assert.Empty(TweenFixture.CallsOn(_fixture.Other));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TweensBelongToTheObjectNotToTheComponentNorItsActivity(bool deactivate)
    {
        var starter = Box.AddComponent<MotionStarter>();
        _fixture.Run(0.3f);
        if (deactivate) Box.SetActive(false);
        else Box.RemoveComponent(starter);
        _fixture.Run(0.3f);
        // The move goes on at the same pace through the second 0.3 s, whether its object is
        // inactive or the component that started it is gone.
        Assert.Equal(0.6f, Box.Position.X, 4);
    }
}
