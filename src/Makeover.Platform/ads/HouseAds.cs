using Makeover.Platform.Engine;

namespace Makeover.Platform.Ads;

/// <summary>
/// The game's own ad service: it fills every ad unit with a card of the game from its assets and never
/// goes online. Getting ready and each load take a short time drawn from the run's seed (so replays
/// match), then report through <see cref="Engine.MainThreadCalls"/>. Every load it is asked for is kept
/// in <see cref="Requests"/>. With <see cref="FailLoads"/> set, every load fails.
/// </summary>
public sealed class HouseAds : IAdService
{
    /// <summary>Shortest and longest wait, in game seconds, for getting ready or for a load.</summary>
    public const float ShortestWait = 0.3f, LongestWait = 1.0f;

    private readonly List<AdRequestRecord> _requests = new();
    private readonly GameRandom _waits;

    public HouseAds(SceneEngine engine, HouseAdCatalogue catalogue, bool failLoads = false)
    {
        Engine = engine;
        Catalogue = catalogue;
        FailLoads = failLoads;
        // A stream of its own, so ads never shift the draws of the game.
        _waits = new GameRandom(unchecked(engine.Options.Seed * 104729 + 31));
    }

    public SceneEngine Engine { get; }
    public HouseAdCatalogue Catalogue { get; }
    public bool FailLoads { get; }
    public bool PartnerConsent { get; set; }
    public IReadOnlyList<AdRequestRecord> Requests => _requests;

    /// <summary>The full-screen ad on the screen, if any; there is never more than one.</summary>
    internal HouseAdView? FullScreen { get; set; }

    public void Initialize(Action done) => Engine.MainThread.PostAfter(NextWait(), done);

    public IBanner CreateBanner(string unit, BannerEdge edge) => new HouseBanner(this, unit, edge);

    public IInterstitial CreateInterstitial(string unit) => new HouseInterstitial(this, unit);

    public IRewardAd CreateRewardAd(string unit) => new HouseRewardAd(this, unit);

    internal double NextWait() => _waits.Range(ShortestWait, LongestWait);

    /// <summary>Why a load of this unit finds no ad, or null when it finds its card.</summary>
    internal string? WhyNoFill(string unit) =>
        FailLoads ? "no ad: house ads are set to fail"
        : Catalogue.Find(unit) == null ? $"no house card for the ad unit \"{unit}\""
        : null;

    internal void Record(string kind, string unit, AdQuery query) =>
        _requests.Add(new AdRequestRecord(Engine.Time.FrameCount, kind, unit, query.Keywords.ToArray(),
            new SortedDictionary<string, string>(query.Extras, StringComparer.Ordinal)));
}
