using Makeover.Game.App;
using Makeover.Game.Photo;
using Makeover.Tests.DressUp;
using Makeover.Tests.Makeup;
using Makeover.Tests.Spa;
using Xunit;

namespace Makeover.Tests.Photo;

/// <summary>
/// The whole make-over by one finger: frame "Image1" chosen in the hub, the spa started from it, the spa,
/// the make-up table, the wardrobe, a pose and the camera, and the way back to the hub. Each activity is
/// played by its own play-through script. The same script makes the replay fixture.
/// </summary>
internal static class FullMakeoverPlaythrough
{
    public const string Frame = "Image1";

    public static void Play(MakeoverRun run)
    {
        run.Tap(Frame);
        Assert.Equal(Frame, GameManager.Instance.PicName);
        run.StepSeconds(0.5f);
        run.Tap(PhotoLayout.Album.StartSpaName);
        run.StepUntil(() => run.Run.Scene == SceneNames.Spa, 1, "the spa");
        run.Step();

        SpaPlaythrough.Play(new SpaRun(run));
        run.StepUntil(() => run.Run.Scene == SceneNames.MakeUp, 1, "the make-up table");
        run.Step();
        MakeupPlaythrough.Play(new MakeupRun(run));
        run.Step(2);
        WardrobePlaythrough.Play(new WardrobeRun(run.Run, run.Recorder));
        run.Step(2);

        run.Tap("Pose3Btn");
        Assert.True(run.Find("Pose3").ActiveSelf);
        run.StepSeconds(0.5f);
        run.TapOnScreen(PhotoLayout.CameraButtonName);
        run.StepUntil(() => run.Run.Scene == SceneNames.Selection, 6, "the hub after the photo shoot");
        run.Step(3);
    }
}
