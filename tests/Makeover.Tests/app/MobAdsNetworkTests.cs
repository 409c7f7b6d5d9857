using Makeover.Game.App;
using Xunit;

namespace Makeover.Tests.App;

public sealed class MobAdsNetworkTests
{
    [Fact]
    public void WithEmptyHoldersShowingAndHidingDoNothing()
    {
        var run = new GameRun(SceneNames.Selection);
        var ads = run.WithAds();
        ads.showBanner();
        ads.HideBanner();
        ads.ShowInterstitial();
        run.Step();
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
    }

    [Fact]
    public void AnInterstitialStillLoadingIsNotShownAndTheRequestIsNotKept()
    {
        var run = new GameRun(SceneNames.Selection);
        var ads = run.WithAds();
        var interstitial = new FakeInterstitial();
        MobAdsNetwork.interstitial = interstitial;

        ads.ShowInterstitial();
        interstitial.IsLoaded = true;
        run.Step(5);
        Assert.Equal(0, interstitial.Shows);
        ads.ShowInterstitial();
        Assert.Equal(1, interstitial.Shows);
    }

    [Fact]
    public void TheBannerIsShownAndHiddenThroughAnyHolderObject()
    {
        var run = new GameRun(SceneNames.Selection);
        var first = run.WithAds();
        var banner = new FakeBanner();
        MobAdsNetwork.bannerView = banner;
        first.showBanner();
        first.HideBanner();
        Assert.Equal((1, 1), (banner.Shows, banner.Hides));
    }

    [Fact]
    public void ASecondHolderRemovesItselfAndTheFirstSurvivesSceneLoads()
    {
        var run = new GameRun(SceneNames.Selection);
        var first = run.WithAds();
        var second = run.WithAds();
        run.Engine.Scenes.Load(SceneNames.Loading);
        run.Step(2);
        Assert.Same(first, MobAdsNetwork.instance);
        Assert.False(first.Owner.IsDestroyed);
        Assert.True(second.Owner.IsDestroyed);
    }
}
