/*
 * Checks the house ad service by stepping an engine frame by frame and comparing what its ads
 * report. A test takes a service and a fixture that share one engine, hooks its handlers up before
 * it asks for a load, then steps far enough for the answer to arrive. The last test needs no
 * engine: it looks for the catalogue's art and sound on disk.
 */
using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Ads;

public sealed class HouseAdsTests
{
    private static (EngineFixture Fixture, HouseAds Service) Fixture(int seed = 1, bool failLoads = false)
    {
        // The seed goes to the engine; the service is given none of its own and has only the
        // engine to draw its waits from.
        var fixture = new EngineFixture(scene => scene.Create("Camera").AddComponent<Camera>(), seed);
        return (fixture, new HouseAds(fixture.Engine, HouseAdCards.Catalogue, failLoads));
    }

    private static List<string> Watch(IInterstitial ad)
    {
        // Returned while still empty: the handlers add to this same list during later steps, so it
        // holds the events in the order they were raised.
        var heard = new List<string>();
        ad.Loaded += () => heard.Add("loaded");
        ad.LoadFailed += message => heard.Add("failed: " + message);
        ad.Opened += () => heard.Add("opened");
        ad.Closed += () => heard.Add("closed");
        return heard;
    }

    [Theory]
    [InlineData("makeover-playground", false, "loaded")]
    [InlineData("no-such-unit", false, "failed: no house card for the ad unit \"no-such-unit\"")]
    [InlineData("makeover-playground", true, "failed: no ad: house ads are set to fail")]
    public void ALoadAnswersOnceAfterAShortWait(string unit, bool failLoads, string answer)
    {
        var (fixture, service) = Fixture(failLoads: failLoads);
        var ad = service.CreateInterstitial(unit);
        var heard = Watch(ad);
        ad.Load(AdQuery.Empty);
        fixture.Step();
        Assert.Empty(heard);
        // At 60 steps a second this covers the longest wait: 1.5 s, say, would give 90 + 1 steps.
        // The extra one makes up for the fraction the cast drops.
        fixture.Step((int)(HouseAds.LongestWait * 60) + 1);
        Assert.Equal(new[] { answer }, heard);
        Assert.Equal(answer == "loaded", ad.IsLoaded);
    }

    [Fact]
    public void OnlyTheNewestLoadIsAnsweredAndADiscardedAdIsSilent()
    {
        var (fixture, service) = Fixture();
        var ad = service.CreateInterstitial(HouseAdCards.InterstitialUnits[0]);
        var heard = Watch(ad);
        ad.Load(AdQuery.Empty);
        // Replaces the load above before it is answered. Both waits would be over within the 90
        // steps, so a single "loaded" shows that the first load was dropped.
        ad.Load(AdQuery.Empty);
        fixture.Step(90);
        Assert.Equal(new[] { "loaded" }, heard);

        var discarded = service.CreateInterstitial(HouseAdCards.InterstitialUnits[1]);
        var silent = Watch(discarded);
        discarded.Load(AdQuery.Empty);
        discarded.Discard();
        fixture.Step(90);
        Assert.Empty(silent);
        // Requests are recorded when asked for, answered or not: two loads of the first ad and one
        // of the discarded ad.
        Assert.Equal(3, service.Requests.Count);
    }

    [Fact]
    public void OnlyOneFullScreenAdShowsAtATime()
    {
        var (fixture, service) = Fixture();
        var first = service.CreateInterstitial(HouseAdCards.InterstitialUnits[0]);
        var reward = service.CreateRewardAd(HouseAdCards.RewardUnit);
        string? showFailed = null;
        reward.ShowFailed += message => showFailed = message;
        first.Load(AdQuery.Empty);
        reward.Load(AdQuery.Empty);
        fixture.Step(90);
        first.Show();
        // The reward ad has had its 90 steps to load as well, so what refuses it here is the card
        // already showing.
        reward.Show();
        fixture.Step();
        Assert.Equal("another ad is on the screen", showFailed);
        Assert.Single(fixture.Engine.Scenes.AllRoots(), o => o.Name == "HouseCard");
    }

    [Fact]
    public void TheWaitsFollowTheSeed()
    {
        static List<long> AnswerFrames(int seed)
        {
            var (fixture, service) = Fixture(seed);
            var frames = new List<long>();
            for (int i = 0; i < 5; i++)
            {
                var ad = service.CreateInterstitial(HouseAdCards.InterstitialUnits[0]);
                ad.Loaded += () => frames.Add(fixture.Engine.Time.FrameCount);
                ad.Load(AdQuery.Empty);
                // Gives each load 70 steps to answer before the next ad asks, so the frames are
                // listed in request order.
                fixture.Step(70);
            }
            return frames;
        }
        Assert.Equal(AnswerFrames(3), AnswerFrames(3));
        // Also guards the line above: if no load were ever answered, the lists would be equal
        // because they were empty, and this check would fail.
        Assert.NotEqual(AnswerFrames(3), AnswerFrames(4));
    }

    [Fact]
    public void EveryPictureAndSoundTheGamesAdsNameIsInTheAssets()
    {
        var assets = Platform.Assets.AssetLibrary.NextToProgram();
        var catalogue = HouseAdCards.Catalogue;
        var art = catalogue.Cards.SelectMany(c => new[] { c.Picture, c.Sticker })
            .Concat(new[] { catalogue.FrameArt, catalogue.BannerArt, catalogue.CloseArt, catalogue.ShadeArt });
        Assert.All(art, key => Assert.True(File.Exists(assets.ArtPath(key)), $"no art {key}"));
        Assert.True(File.Exists(assets.SoundPath(catalogue.CloseSound)));
        Assert.All(HouseAdCards.InterstitialUnits.Append(HouseAdCards.BannerUnit).Append(HouseAdCards.RewardUnit),
            unit => Assert.NotNull(catalogue.Find(unit)));
        // A picture shared by two units counts once, so the interstitials must show exactly three
        // different ones.
        Assert.Equal(3, HouseAdCards.InterstitialUnits.Select(u => catalogue.Find(u)!.Picture).Distinct().Count());
    }
}
