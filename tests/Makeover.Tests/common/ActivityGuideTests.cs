/*
 * Plays activity scenes through a GameRun and checks two things: the hand that points at something
 * to tap after a quiet spell, and the question asked before leaving for the hub. Each test builds
 * its own run, so no state carries over. Input goes in as raw events, taps or the back key, step
 * calls advance the time, and the hint picture, the question and the current scene are then read
 * back.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Photo;
using Makeover.Platform.Input;
using Makeover.Platform.Ui;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Common;

/// <summary>The hint hand and the leave question, seen in the photo studio (its camera button is what breathes).</summary>
public sealed class ActivityGuideTests
{
    private static GameRun Studio()
    {
        var run = new GameRun(SceneNames.DressUpPhoto);
        run.WithAds();
        run.Step();
        return run;
    }

    /// <summary>
    /// The object stays findable while the hand is hidden, so hidden means a disabled picture, not
    /// a missing object.
    /// </summary>
    private static bool HandShown(GameRun run) => run.Get<UiImage>(ActivityGuide.HintName).Enabled;

    private static LeaveQuestion Question(GameRun run) => run.Get<LeaveQuestion>(ActivityGuide.Name);

    [Fact]
    public void AfterThreeQuietSecondsTheHandTapsWhatBreathesAndGoesAtTheFirstTouch()
    {
        var run = Studio();
        // The two stretches bracket the limit: about 0.2 s short of it, then about 0.2 s past it,
        // which leaves room for the frame already run in Studio.
        run.StepSeconds(IdleHint.IdleSeconds - 0.2f);
        Assert.False(HandShown(run));
        run.StepSeconds(0.4f);
        Assert.True(HandShown(run));
        Assert.Equal(PhotoLayout.CameraButtonName, run.Get<IdleHint>(ActivityGuide.HintName).Target!.Name);

        // Only the press is sent here, so the hand has to go when the finger lands, without
        // waiting for the lift.
        run.Engine.Input.Queue(new InputEvent(InputKind.PointerDown, 10, 600));
        run.Step();
        Assert.False(HandShown(run));
        run.Engine.Input.Queue(new InputEvent(InputKind.PointerUp, 10, 600));
        // The lift is handled inside this stretch. The hand stays away, so the touch has restarted
        // the whole wait and not just hidden the hand.
        run.StepSeconds(IdleHint.IdleSeconds - 0.2f);
        Assert.False(HandShown(run));
        run.StepSeconds(0.4f);
        Assert.True(HandShown(run));
    }

    [Theory]
    [InlineData(SceneNames.MakeUp, "ShadowKit")]
    [InlineData(SceneNames.DressUp, "TopsBtn")]
    public void ANextButtonThatBreathesAllAlongIsShownOnlyWhenNothingElseInvites(string scene, string shown)
    {
        var run = new GameRun(scene);
        run.WithAds();
        run.StepSeconds(IdleHint.IdleSeconds + 0.3f);
        Assert.True(HandShown(run));
        Assert.Equal(shown, run.Get<IdleHint>(ActivityGuide.HintName).Target!.Name);
    }

    [Fact]
    public void TheHomeButtonAsksAndNoGoesBackToThePlayWhereItWas()
    {
        var run = Studio();
        run.Tap(ActivityGuide.HomeName);
        Assert.True(Question(run).IsOpen);

        // The shade takes the touch: a pose button behind it does nothing.
        run.Tap(run.ScreenPoint(run.Find("Pose2Btn")));
        Assert.False(run.Find("Pose2").ActiveSelf);

        run.StepSeconds(0.5f);
        run.Tap("LeaveNo");
        Assert.False(Question(run).IsOpen);
        Assert.Equal(SceneNames.DressUpPhoto, run.Scene);
        // The point that did nothing under the shade works now, so No has also given the touch
        // back to the scene.
        run.Tap(run.ScreenPoint(run.Find("Pose2Btn")));
        Assert.True(run.Find("Pose2").ActiveSelf);
    }

    [Fact]
    public void EscapeAsksEscapeAgainClosesAndYesLeavesForTheHub()
    {
        var run = Studio();
        run.Back();
        Assert.True(Question(run).IsOpen);
        Assert.Equal(SceneNames.DressUpPhoto, run.Scene);
        run.Back();
        Assert.False(Question(run).IsOpen);

        // The question is opened a second time, so closing it with the key must leave it usable.
        run.Back();
        run.StepSeconds(0.5f);
        run.Tap("LeaveYes");
        Assert.Equal(SceneNames.Selection, run.Scene);
    }

    /// <summary>Every activity with the guide; each grows its row when it gets one.</summary>
    public static TheoryData<string, bool> AskingWays()
    {
        // Five scenes times two ways of asking give ten rows.
        var data = new TheoryData<string, bool>();
        foreach (var scene in new[] { SceneNames.Spa, SceneNames.MakeUp, SceneNames.DressUp, SceneNames.DressUpPhoto, SceneNames.Cleaning })
        {
            data.Add(scene, true);
            data.Add(scene, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AskingWays))]
    public void InEveryActivityTheHomeButtonAndEscapeAskAndOnlyYesLeadsToTheHub(string scene, bool byButton)
    {
        var run = new GameRun(scene);
        run.WithAds();
        run.StepSeconds(1);
        void Ask()
        {
            if (byButton) run.Tap(ActivityGuide.HomeName);
            else run.Back();
        }

        Ask();
        Assert.True(Question(run).IsOpen);
        run.StepSeconds(2);
        Assert.Equal(scene, run.Scene);
        run.Tap("LeaveNo");
        Assert.False(Question(run).IsOpen);

        Ask();
        run.StepSeconds(0.5f);
        run.Tap("LeaveYes");
        Assert.Equal(SceneNames.Selection, run.Scene);
    }

    [Fact]
    public void ABackKeyStillHeldFromTheSceneBeforeDoesNotAsk()
    {
        var run = new GameRun(SceneNames.Selection);
        run.WithAds();
        run.BackDown();
        run.Step();
        run.Engine.Scenes.Load(SceneNames.DressUpPhoto);
        // The key went down in the hub and is held over the scene change, so these five frames
        // must not count it as a press. Only a release and a new press ask.
        run.Step(5);
        Assert.False(Question(run).IsOpen);
        run.BackUp();
        run.Step();
        run.Back();
        Assert.True(Question(run).IsOpen);
    }

    [Fact]
    public void TheQuestionKeepsToTheViewWhenTheCameraZooms()
    {
        var run = Studio();
        var camera = run.Engine.MainCamera!;
        // Moving the camera and changing its size would shift anything fixed in the world; the
        // home button must still land on the same screen pixels, give or take one.
        camera.Owner.LocalPosition = new Vector3(1.5f, -0.5f, -10);
        camera.OrthographicSize = 1.6f;
        run.Step();
        var home = run.ScreenPoint(run.Find(ActivityGuide.HomeName));
        Assert.Equal(new Vector2(58, 58), home, new Vector2Comparer(1f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal though their values differ, and equal values
        /// must share a hash code, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
