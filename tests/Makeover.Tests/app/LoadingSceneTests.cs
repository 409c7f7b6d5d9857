/*
 * Steps the loading scene at chosen frame times and reads the clip width of the sprite "Fill" as
 * the bar's progress, 1 being full. Once the bar is full the next frame loads the selection scene,
 * so the tests count frames and scene loads around that moment. The ads holder is added where a
 * test looks at the banner or at the static count of interstitial requests.
 */
using Makeover.Game.App;
using Makeover.Platform.Sprites;
using Xunit;

namespace Makeover.Tests.App;

public sealed class LoadingSceneTests
{
    private static float FillWidth(GameRun run) => run.Get<ClippedSprite>("Fill").ClipRect.Width;

    /// <summary>
    /// Both rows fit a growth of 0.4 a second: 25 frames of 0.1 s give 1.0, and 151 frames of 1/60
    /// s give about 1.0067.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 25, 1.0000002f, 0)]
    [InlineData(1 / 60f, 151, 1.0067f, 5e-5)]
    public void TheBarGrowsUntilItIsFullAndTheNextFrameLoadsTheSelection(float frameTime, int growingFrames, float lastWidth, double tolerance)
    {
        var run = new GameRun(SceneNames.Loading);
        run.WithAds();
        var widths = new List<float>();
        int frame = 0;
        while (run.Scene == SceneNames.Loading)
        {
            run.Step(dt: frameTime);
            frame++;
            // The step that loads the selection leaves no bar to read, so there is one width fewer
            // than there are frames.
            if (run.Scene == SceneNames.Loading) widths.Add(FillWidth(run));
            Assert.True(frame < 1000, "the bar never finished");
        }
        Assert.Equal(growingFrames + 1, frame);
        Assert.Equal(growingFrames, widths.Distinct().Count());
        Assert.Equal(lastWidth, widths[^1], tolerance);
        Assert.True(widths[^2] < 1, "the load came before the bar was full");
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
    }

    [Fact]
    public void TheFillEndsRoundItsFrontRidesOnTheCutEdgeOnceTheFillIsWiderThanItsBackEnd()
    {
        var run = new GameRun(SceneNames.Loading);
        run.WithAds();
        run.Step();
        var end = run.Find("FillEnd");
        Assert.False(end.Require<Platform.Rendering.SpriteRenderer>().Enabled);

        run.StepSeconds(1);
        Assert.True(end.Require<Platform.Rendering.SpriteRenderer>().Enabled);
        var fill = run.Find("Fill");
        float width = fill.Require<Platform.Rendering.SpriteRenderer>().Sprite!.Width;
        float capWidth = end.Require<Platform.Rendering.SpriteRenderer>().Sprite!.Width;
        // The position is the sprite's centre. With a width of 400 centred on 0 and 0.4 filled,
        // the cut lies at -200 + 160 = -40, where the cap's right edge must be too.
        float cutEdge = fill.Position.X - width / 2 + FillWidth(run) * width;
        Assert.Equal(cutEdge, end.Position.X + capWidth / 2, 3);
    }

    [Fact]
    public void EachVisitFillsTheBarFromTheStartAndAsksForOneInterstitial()
    {
        var run = new GameRun(SceneNames.Loading);
        run.WithAds();
        var loads = new List<(string Scene, long Frame)>();
        run.Engine.Scenes.SceneLoaded += scene => loads.Add((scene.Name, run.Engine.Time.FrameCount));
        run.StepUntil(() => run.Scene == SceneNames.Selection);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
        run.Step(2);
        run.Back();
        run.StepUntil(() => run.Scene == SceneNames.Selection);
        Assert.Equal(2, MobAdsNetwork.InterstitialRequests);

        Assert.Equal(new[] { SceneNames.Selection, SceneNames.Loading, SceneNames.Selection }, loads.Select(l => l.Scene));
        // That is 151 growing frames and the one that loads. The frame count runs on between
        // visits, so the second visit is measured by subtraction.
        Assert.Equal(152, loads[0].Frame);
        Assert.Equal(152, loads[2].Frame - loads[1].Frame);
    }

    [Fact]
    public void TheBarIsEmptyBeforeTheFirstFrameAndTheLogoRocks()
    {
        var run = new GameRun(SceneNames.Loading);
        Assert.Equal(0, FillWidth(run));
        // 1° at 2° a second: there in half a second, back in one.
        run.StepSeconds(0.5f);
        Assert.InRange(run.Find("LogoL").EulerAngles.Z, -1.001f, -0.95f);
        run.StepSeconds(0.5f);
        Assert.InRange(run.Find("LogoL").EulerAngles.Z, -0.05f, 0.001f);
    }

    [Fact]
    public void TheLoadingSceneShowsTheBanner()
    {
        var run = new GameRun(SceneNames.Loading);
        run.WithAds();
        var banner = new FakeBanner();
        // The fake is in place before the first step, so a show asked for as the scene starts
        // reaches it.
        MobAdsNetwork.bannerView = banner;
        run.Step();
        Assert.Equal(1, banner.Shows);
    }
}
