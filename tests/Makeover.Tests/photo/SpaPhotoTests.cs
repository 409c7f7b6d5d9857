/*
 * Drives the photo studio through its SpaPhoto component, calling the button handlers directly
 * instead of tapping. Studio prepares the run: it builds a character with all the arm looks, marks
 * her to survive the scene change, and then loads the studio, which places her. The tests step
 * frames and look at active flags, positions, counted sounds and the scene name. The game's static
 * state is reset after each test.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.DressUp;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class SpaPhotoTests : IDisposable
{
    private readonly RecordingAudio _audio = new();

    public void Dispose() => GameManager.Reset();

    /// <summary>The photo shoot with a carried character whose arms have every look of the poses.</summary>
    private GameRun Studio()
    {
        var run = new GameRun(options: new EngineOptions { Audio = _audio });
        run.WithAds();
        var character = run.Engine.CreateObject(PhotoLayout.Carried.CharactersName);
        // Only the standing looks start active, so a test can tell that a pose switched one look
        // off and another on.
        foreach (var look in PhotoLayout.Carried.LeftArmLooks.Concat(PhotoLayout.Carried.RightArmLooks))
            run.Engine.Scenes.Current!.Create(look, character).SetActive(look.EndsWith(PhotoLayout.Carried.StandingLook));
        // This has to come before the load, or she would go with the scene she was created in and
        // the studio would have nobody to place.
        run.Engine.Scenes.KeepAcrossLoads(character);
        run.Engine.Scenes.Load(SceneNames.DressUpPhoto);
        run.Step(2);
        return run;
    }

    private static SpaPhoto Photo(GameRun run) => run.Get<SpaPhoto>("Main Camera");

    [Fact]
    public void TheCarriedCharacterStandsInTheMiddleOfTheStudio()
    {
        var run = Studio();
        var character = run.Find(PhotoLayout.Carried.CharactersName);
        Assert.Equal(new Vector3(0.01f, 1.28f, 0), character.LocalPosition);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1), character.LocalScale);
    }

    [Fact]
    public void EachPoseShowsAloneWithASparkleAndTakesHerArmsWithIt()
    {
        var run = Studio();
        // The count so far is the baseline, so sounds played before the first pose do not disturb
        // the result.
        int sparkles = _audio.PlayCount("sparkle");
        Photo(run).Pose_Click(1);
        Photo(run).Pose_Click(2);
        run.Step();

        Assert.Equal(sparkles + 2, _audio.PlayCount("sparkle"));
        Assert.Equal([false, true, false], new[] { "Pose1", "Pose2", "Pose3" }.Select(p => run.Find(p).ActiveSelf));
        // Pose 2 puts both hands on the hips; the wave and the lowered arm that pose 1 switched on
        // must be off again.
        Assert.True(run.Find(DressUpLayout.LeftArm + "Hip").ActiveSelf && run.Find(DressUpLayout.RightArm + "Hip").ActiveSelf);
        Assert.False(run.Find(DressUpLayout.RightArm + "Wave").ActiveSelf || run.Find(DressUpLayout.LeftArm + "Down").ActiveSelf);
    }

    [Fact]
    public void TheJumpLiftsHerAndTheNextPosePutsHerBackOnTheFloor()
    {
        var run = Studio();
        var character = run.Find(PhotoLayout.Carried.CharactersName);
        var floor = character.LocalPosition;
        Photo(run).Pose_Click(3);
        Assert.True(character.LocalPosition.Y > floor.Y);
        Photo(run).Pose_Click(1);
        // Exact equality makes a lift that is only partly undone fail.
        Assert.Equal(floor, character.LocalPosition);
        Assert.True(run.Find(DressUpLayout.RightArm + "Wave").ActiveSelf && run.Find(DressUpLayout.LeftArm + "Down").ActiveSelf);
    }

    [Fact]
    public void TheCameraHidesTheButtonsLightsTheStudioFlashesAndLeavesAfterOnePointSevenSeconds()
    {
        var run = Studio();
        var interstitial = new FakeInterstitial { IsLoaded = true };
        MobAdsNetwork.interstitial = interstitial;
        Photo(run).Cam_Click();

        Assert.Equal(1, _audio.PlayCount("camera"));
        Assert.False(run.Find(PhotoLayout.ButtonsCanvasName).ActiveSelf);
        Assert.All(Photo(run).PosesBtn, b => Assert.False(b.ActiveSelf));
        Assert.All(PhotoLayout.Lamps, lamp => Assert.Equal(PhotoLayout.LightsOnArt, run.Get<SpriteRenderer>(lamp.Name).Sprite!.Key));

        // The reference is taken before the scene changes and may outlive its object, which is why
        // the loop also asks for IsDestroyed.
        var flash = run.Find(PhotoLayout.FlashName);
        var seen = new List<(double Time, bool Flash, string Scene)>();
        for (int i = 0; i < 120; i++)
        {
            run.Step();
            seen.Add((run.Engine.Time.TimeSinceStart, flash.ActiveSelf && !flash.IsDestroyed, run.Scene));
        }
        // The first sample is taken one frame after the press, so one frame is subtracted to get
        // the moment of the press.
        double pressed = seen[0].Time - GameRun.Frame;
        var lit = seen.Where(s => s.Flash).ToList();
        // The flash is lit from 0.5 to 0.7 seconds after the press; two frames of slack allow for
        // events that can only fall on a frame.
        Assert.InRange(lit[0].Time - pressed, 0.5, 0.5 + 2 * GameRun.Frame);
        Assert.InRange(lit[^1].Time - pressed, 0.7 - 2 * GameRun.Frame, 0.7);
        var left = seen.First(s => s.Scene == Game.App.SceneNames.Loading);
        Assert.InRange(left.Time - pressed, 1.7, 1.7 + 2 * GameRun.Frame);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
        // She is still found after the studio has gone, so she was carried on, but hidden.
        Assert.False(run.Find(PhotoLayout.Carried.CharactersName).ActiveSelf);
    }

    [Fact]
    public void TheNextButtonGoesStraightToTheHub()
    {
        var run = Studio();
        Photo(run).OnNextBtn();
        run.Step();
        Assert.Equal(SceneNames.Selection, run.Scene);
        Assert.Equal(0, MobAdsNetwork.InterstitialRequests);
    }
}
