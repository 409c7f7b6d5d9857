/*
 * Plays through the ads test scene by tapping its row of buttons and reading the two counters as
 * text. The order matters: a reward is asked for before the ads are started, then the start clears
 * the counters and the later taps use the ads it loaded.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Platform.Ui;
using Xunit;

namespace Makeover.Tests.App;

public sealed class AdsTestPanelTests
{
    /// <summary>
    /// Button 2 sits at the centre, x 480, and button 0 two spacings to its left. Subtracting from
    /// 320 turns the scene's upward y into the screen's downward y.
    /// </summary>
    private static Vector2 Button(int i) => new(480 + (i - 2) * AdsTestScene.ButtonSpacing, 320 - AdsTestScene.ButtonY);

    private static string Text(GameRun run, string name) => run.Get<UiText>(name).Text;

    [Fact]
    public void ThePanelStartsTheAdsShowsAnInterstitialAtOnceAndCountsRewardsAndFailures()
    {
        var run = new GameRun(SceneNames.AdsTest);
        run.Step();
        // Nothing is loaded yet, so asking for the reward counts as a failure.
        run.Tap(Button(4));
        Assert.Equal(("0", "1"), (Text(run, "AdsTestSuccessCount"), Text(run, "AdsTestFailCount")));

        run.Tap(Button(0));
        Assert.Equal(("0", "0"), (Text(run, "AdsTestSuccessCount"), Text(run, "AdsTestFailCount")));
        run.StepUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true } && MobAdsNetwork.rewardedAd is { IsLoaded: true });
        Assert.NotNull(run.Engine.Find("HouseBanner"));
        run.Tap(Button(3));
        Assert.False(run.Find("HouseBanner").ActiveSelf);
        run.Tap(Button(2));
        Assert.True(run.Find("HouseBanner").ActiveSelf);

        var close = new Vector2(480 + HouseAdView.CloseAt.X, 320 - HouseAdView.CloseAt.Y);
        run.Tap(Button(1));
        Assert.NotNull(run.Engine.Find("HouseCard"));
        run.Tap(close);
        Assert.Null(run.Engine.Find("HouseCard"));

        run.Tap(Button(4));
        // The reward card has to stay up this long before it is closed for the success to count.
        run.StepSeconds(HouseRewardAd.WatchSeconds);
        run.Tap(close);
        Assert.Equal(("1", "0"), (Text(run, "AdsTestSuccessCount"), Text(run, "AdsTestFailCount")));
    }
}
