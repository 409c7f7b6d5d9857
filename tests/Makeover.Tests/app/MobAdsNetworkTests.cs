/*
 * Runs the ads holder against the house ad service and checks what it requests, when it shows a
 * card and how it recovers from failed loads. InitializeAds starts the service, which becomes
 * ready after a short wait; only then do the loads for interstitial, banner and, if used, reward
 * ad go out. A shown interstitial is closed before the next unit is loaded, and the interstitial
 * gap limits how often one appears. The loaded ads and the current holder live in static fields of
 * MobAdsNetwork, which the tests read directly. Tests that aren't about the gap set it to 0, or
 * their first card would be held back.
 */
using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Tests.Ads;
using Xunit;

namespace Makeover.Tests.App;

public sealed class MobAdsNetworkTests
{
    [Fact]
    public void BeforeTheServiceIsStartedNothingIsAskedForAndShowingAndHidingDoNothing()
    {
        var ads = new AdsRun();
        ads.Ads.showBanner();
        ads.Ads.HideBanner();
        ads.Ads.ShowInterstitial();
        ads.Run.StepSeconds(5);
        Assert.Empty(ads.Service.Requests);
        Assert.Null(MobAdsNetwork.bannerView);
        Assert.Null(MobAdsNetwork.interstitial);
        Assert.False(ads.Ads.initialized);
        // The count rises although the service received no request: it counts calls to show, not
        // loads.
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartingTheServiceLoadsTheFirstInterstitialUnitAndTheBannerAndTheRewardAdOnlyWhenUsed(bool rewardUsed)
    {
        var ads = new AdsRun();
        ads.Ads.rewardedAdUsed = rewardUsed;
        ads.Ads.InitializeAds();
        ads.Run.Step();
        Assert.False(ads.Ads.initialized);
        // The counter is the place in the list of interstitial units. It stays at -1 until the
        // service is ready and the first load moves it to 0.
        Assert.Equal(-1, ads.Ads.interstitialCounter);

        ads.WaitUntil(() => ads.Ads.initialized, HouseAds.LongestWait + 0.1f);
        Assert.Equal(0, ads.Ads.interstitialCounter);
        Assert.Equal(
            rewardUsed ? new[] { "interstitial", "banner", "reward" } : new[] { "interstitial", "banner" },
            ads.Service.Requests.Select(r => r.Kind));
        Assert.Equal(HouseAdCards.InterstitialUnits[0], ads.Requests("interstitial").Single().Unit);
        Assert.Equal(rewardUsed, MobAdsNetwork.rewardedAd != null);

        // Once loaded, the banner shows along the top and hides when asked.
        ads.WaitUntil(() => ads.Engine.Find("HouseBanner") != null);
        var banner = ads.Engine.Find("HouseBanner")!;
        Assert.True(banner.ActiveSelf);
        ads.Ads.HideBanner();
        Assert.False(banner.ActiveSelf);
        ads.Ads.showBanner();
        Assert.True(banner.ActiveSelf);
        // A start after the service is ready asks for nothing more, so the request count stays at
        // 2, or 3 with the reward ad.
        ads.Ads.InitializeAds();
        ads.Run.StepSeconds(2);
        Assert.Equal(rewardUsed ? 3 : 2, ads.Service.Requests.Count);
    }

    /// <summary>
    /// No stored answer (null) counts the same as 0: the partner flag stays false and requests
    /// carry npa = 1. Only a stored 1 turns both round.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void TheStoredConsentSetsThePartnerFlagAndOnlyWithoutItDoRequestsAskForNonPersonalisedAds(int? consent, bool partner, bool npa)
    {
        var ads = new AdsRun(consent: consent);
        // Using the reward ad as well brings all three kinds of request under the check.
        ads.Ads.rewardedAdUsed = true;
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => ads.Ads.initialized);
        Assert.Equal(partner, ads.Service.PartnerConsent);
        Assert.Equal(3, ads.Service.Requests.Count);
        Assert.All(ads.Service.Requests, r =>
        {
            Assert.Equal(new[] { "game" }, r.Keywords);
            Assert.Equal(npa ? new Dictionary<string, string> { ["npa"] = "1" } : new Dictionary<string, string>(), r.Extras);
        });
    }

    [Fact]
    public void EachCloseMovesTheRotationOnAndEachUnitShowsItsOwnCard()
    {
        var ads = new AdsRun();
        ads.Ads.InterstitialGapSeconds = 0;
        ads.Ads.InitializeAds();
        var shown = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            ads.WaitUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });
            ads.Ads.ShowInterstitial();
            ads.Run.Step();
            shown.Add(ads.CardPicture);
            ads.Close();
            Assert.Null(ads.Card);
        }
        var units = HouseAdCards.InterstitialUnits;
        // Four shows make five requests, because each close loads the next unit. With three units
        // the order is 0, 1, 2, 0, 1, so the fourth card shown is the first one again.
        Assert.Equal(new[] { units[0], units[1], units[2], units[0], units[1] }, ads.Requests("interstitial").Select(r => r.Unit));
        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal(shown[0], shown[3]);
        Assert.Contains("HandleInterstitialClosed event received", ads.Engine.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void WhileTheCardShowsItTakesEveryTouchMeantForTheScene()
    {
        var ads = new AdsRun();
        ads.Ads.InterstitialGapSeconds = 0;
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });
        ads.Ads.ShowInterstitial();
        ads.Run.Tap("SpaBtn");
        Assert.Equal(SceneNames.Selection, ads.Run.Scene);
        ads.Close();
        // The same tap now opens the spa, which proves that the card, and not a missed button,
        // stopped the first one.
        ads.Run.Tap("SpaBtn");
        Assert.Equal(SceneNames.Spa, ads.Run.Scene);
    }

    [Fact]
    public void TheBackKeyClosesTheCardAndTheSceneBehindNeverSeesThatPress()
    {
        var ads = new AdsRun();
        ads.Ads.InterstitialGapSeconds = 0;
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });
        ads.Ads.ShowInterstitial();
        ads.Run.Step(10);
        // Press and release are sent apart, so the key is still held for frames after the card has
        // gone. The scene must ignore that hold and answer only the fresh press below.
        ads.Run.BackDown();
        ads.Run.Step(10);
        Assert.Null(ads.Card);
        Assert.Equal(SceneNames.Selection, ads.Run.Scene);
        ads.Run.BackUp();
        ads.Run.Step();
        ads.Run.Back();
        Assert.Equal(SceneNames.Loading, ads.Run.Scene);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("reward")]
    public void WithTheServiceDownFailedLoadsAreTriedAgainAfterAWaitThatDoublesUpToAMinute(string kind)
    {
        const float dt = 0.1f;
        var ads = new AdsRun(failLoads: true);
        ads.Ads.rewardedAdUsed = true;
        ads.Ads.InitializeAds();
        ads.Run.StepSeconds(200, dt);

        var times = ads.RequestTimes(kind, dt);
        float delay = MobAdsNetwork.FirstRetryDelay;
        // The delay is the wait before request i: 1, 2, 4, 8, 16, 32, then 60 s each time. The
        // service's own answer time comes on top, and one frame of slack either side covers times
        // rounded to frames. Eight such waits add up to 183 s, so the ninth request still falls
        // inside the 200 s.
        for (int i = 1; i < times.Count; i++, delay = Math.Min(delay * 2, MobAdsNetwork.LongestRetryDelay))
            Assert.InRange(times[i] - times[i - 1], delay + HouseAds.ShortestWait - dt, delay + HouseAds.LongestWait + dt);
        // 1 + 2 + 4 + ... + 60 s of waiting fits about nine tries into 200 s, not one a frame.
        Assert.InRange(times.Count, 8, 10);
        if (kind == "interstitial")
        {
            var units = HouseAdCards.InterstitialUnits;
            // A failed load moves the rotation on just as a close does, so no retry asks for the
            // same unit twice running.
            Assert.Equal(Enumerable.Range(0, times.Count).Select(i => units[i % 3]), ads.Requests(kind).Select(r => r.Unit));
            Assert.Contains("HandleInterstitialFailedToLoad event received with message: no ad: house ads are set to fail",
                ads.Engine.Log.Lines.Select(l => l.Text));
        }
    }

    [Fact]
    public void ALoadThatSucceedsBringsTheWaitBeforeTheNextRetryBackToOneSecond()
    {
        var units = HouseAdCards.InterstitialUnits;
        // The first unit has no card, so each of its loads fails; the others load.
        var catalogue = HouseAdCards.Catalogue with { Cards = HouseAdCards.Catalogue.Cards.Where(c => c.Unit != units[0]).ToList() };
        var ads = new AdsRun(catalogue: catalogue);
        ads.Ads.InterstitialGapSeconds = 0;
        ads.Ads.InitializeAds();
        // Unit 0 fails and unit 1 loads after the wait; closing it loads unit 2, and closing that
        // returns to unit 0, which fails again. The steps after the loop leave time for that last
        // retry.
        for (int shows = 0; shows < 2; shows++)
        {
            ads.Run.StepUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });
            ads.Ads.ShowInterstitial();
            ads.Run.Step();
            ads.Close();
        }
        ads.Run.StepSeconds(5);

        var requests = ads.Requests("interstitial").ToList();
        Assert.Equal(new[] { units[0], units[1], units[2], units[0], units[1] }, requests.Select(r => r.Unit));
        double SecondsBetween(int a, int b) => (requests[b].Frame - requests[a].Frame) * (double)GameRun.Frame;
        Assert.InRange(SecondsBetween(0, 1), 1 + HouseAds.ShortestWait - 0.05, 1 + HouseAds.LongestWait + 0.05);
        // Requests 3 and 4 lie either side of the second failure. Without the reset by the loads
        // in between, the wait here would be 2 s instead of 1.
        Assert.InRange(SecondsBetween(3, 4), 1 + HouseAds.ShortestWait - 0.05, 1 + HouseAds.LongestWait + 0.05);
    }

    [Fact]
    public void AnInterstitialIsShownAtMostOnceInTheGapAndNotInTheFirstGapOfTheRun()
    {
        var ads = new AdsRun();
        float gap = ads.Ads.InterstitialGapSeconds;
        Assert.Equal(180f, gap);
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });

        ads.Ads.ShowInterstitial();
        ads.Run.Step();
        Assert.Null(ads.Card);
        // The first gap runs from the start of the run, so the time already spent is taken off:
        // after 3 s, 180 - 3 + 0.5 leaves 177.5 s to step, ending just past the gap.
        ads.Run.StepSeconds(gap - (float)ads.Engine.Time.TimeSinceStart + 0.5f, 0.5f);
        ads.Ads.ShowInterstitial();
        ads.Run.Step();
        Assert.NotNull(ads.Card);
        ads.Close();

        ads.WaitUntil(() => MobAdsNetwork.interstitial is { IsLoaded: true });
        ads.Ads.ShowInterstitial();
        // The next ask comes about 170 s after the card was shown and is refused; 11 s more passes
        // the 180. Refused asks must not restart the gap, or the last one would fail too.
        ads.Run.StepSeconds(gap - 10, 0.5f);
        ads.Ads.ShowInterstitial();
        ads.Run.Step();
        Assert.Null(ads.Card);
        ads.Run.StepSeconds(11, 0.5f);
        ads.Ads.ShowInterstitial();
        ads.Run.Step();
        Assert.NotNull(ads.Card);
    }

    [Fact]
    public void AnInterstitialStillLoadingIsNotShownAndTheRequestIsNotKept()
    {
        var run = new GameRun(SceneNames.Selection);
        var ads = run.WithAds();
        ads.InterstitialGapSeconds = 0;
        var interstitial = new FakeInterstitial();
        MobAdsNetwork.interstitial = interstitial;

        ads.ShowInterstitial();
        // The ad becomes ready after the ask. Five frames without a show prove that the ask was
        // dropped, and it takes a new call to show the ad.
        interstitial.IsLoaded = true;
        run.Step(5);
        Assert.Equal(0, interstitial.Shows);
        ads.ShowInterstitial();
        Assert.Equal(1, interstitial.Shows);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("loading")]
    [InlineData("loaded")]
    public void ARewardAdPaysOnlyWhenItWasLoadedAndWatchedToTheEnd(string state)
    {
        var ads = new AdsRun();
        // In "none" no reward ad is ever requested; in "loading" the test asks as soon as the
        // service is ready, before the ad is. Both call fail at once, but only "loading" logs that
        // the ad is not ready.
        ads.Ads.rewardedAdUsed = state != "none";
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => ads.Ads.initialized);
        if (state == "loaded") ads.WaitUntil(() => MobAdsNetwork.rewardedAd!.IsLoaded);
        int success = 0, fail = 0;
        ads.Ads.ShowRewardedAd(() => success++, () => fail++);
        Assert.Equal(state == "loaded" ? 0 : 1, fail);
        Assert.Equal(state == "loading", ads.Engine.Log.Lines.Any(l => l.Text == "Rewarded ad is not ready yet"));
        if (state != "loaded") return;

        // One second short of the full watch, neither the close button nor the back key removes
        // the card. After the last second closing works and pays once.
        ads.Run.StepSeconds(HouseRewardAd.WatchSeconds - 1);
        ads.Close();
        ads.Run.Back();
        Assert.NotNull(ads.Card);
        Assert.Equal(SceneNames.Selection, ads.Run.Scene);
        ads.Run.StepSeconds(1);
        ads.Close();
        ads.Run.Step();
        Assert.Null(ads.Card);
        Assert.Equal((1, 0), (success, fail));
        // The second request is the next reward ad, loaded once the first has been used.
        Assert.Equal(2, ads.Requests("reward").Count());
    }

    [Fact]
    public void ASecondStartBeforeTheFirstIsReadyLoadsEverythingAgainAndLeavesOneBanner()
    {
        var ads = new AdsRun();
        ads.Ads.InitializeAds();
        // The first start is not ready yet, so this one isn't turned away and both go on to load.
        // Each asks for unit 0, and a single banner object may remain.
        ads.Ads.InitializeAds();
        ads.Run.StepSeconds(3);
        Assert.Equal(2, ads.Requests("banner").Count());
        Assert.Equal(new[] { HouseAdCards.InterstitialUnits[0], HouseAdCards.InterstitialUnits[0] }, ads.Requests("interstitial").Select(r => r.Unit));
        Assert.Single(ads.Engine.Scenes.AllRoots(), o => o.Name == "HouseBanner");
        Assert.True(MobAdsNetwork.interstitial!.IsLoaded);
    }

    [Fact]
    public void WithoutInterstitialUnitsTheServiceStillStartsAndLoadsNone()
    {
        var ads = new AdsRun();
        ads.Ads.InterstitialIds = Array.Empty<string>();
        ads.Ads.InitializeAds();
        ads.WaitUntil(() => ads.Ads.initialized);
        // With an empty list there is no unit to pick, so a direct call must return without a
        // request or an exception.
        ads.Ads.LoadInterstitial();
        Assert.Empty(ads.Requests("interstitial"));
        Assert.Single(ads.Requests("banner"));
    }

    [Theory]
    [InlineData("", "Enter a valid package name in inspector view!")]
    [InlineData("org.example.game", "Package Name IS :org.example.game")]
    public void AtStartTheHolderNamesItsPackageOrAsksForOne(string package, string line)
    {
        var run = new GameRun(SceneNames.Selection);
        var ads = run.WithAds();
        // The name is set before the first step because the holder logs it as it starts.
        ads.PackageName = package;
        run.Step();
        Assert.Contains(line, run.Engine.Log.Lines.Select(l => l.Text));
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
        // The whole object of the second holder goes, not just its component, while the first
        // outlives the scene it was made in.
        Assert.True(second.Owner.IsDestroyed);
    }
}
