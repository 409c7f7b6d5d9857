using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Tests.App;

namespace Makeover.Tests.Ads;

/// <summary>
/// A run in the hub with the ads holder set up as the title scene sets it, on the game's house ads (or
/// a catalogue or a failing service of the test's choosing), and what the service was asked.
/// </summary>
internal sealed class AdsRun
{
    public AdsRun(bool failLoads = false, HouseAdCatalogue? catalogue = null, int? consent = null)
    {
        Run = new GameRun(SceneNames.Selection, new EngineOptions
        {
            Ads = engine => new HouseAds(engine, catalogue ?? HouseAdCards.Catalogue, failLoads),
        });
        if (consent is { } answer) Run.Engine.Preferences.SetInt("ConsentSet", answer);
        Ads = Run.WithAds();
        Ads.BannerID = HouseAdCards.BannerUnit;
        Ads.RewardedVideoId = HouseAdCards.RewardUnit;
        Ads.InterstitialIds = HouseAdCards.InterstitialUnits;
        Run.Step();
    }

    public GameRun Run { get; }
    public MobAdsNetwork Ads { get; }
    public SceneEngine Engine => Run.Engine;
    public HouseAds Service => (HouseAds)Engine.Ads;

    public IEnumerable<AdRequestRecord> Requests(string kind) => Service.Requests.Where(r => r.Kind == kind);

    /// <summary>Game seconds since the run's start at which the loads of a kind were asked for.</summary>
    public List<double> RequestTimes(string kind, float dt) => Requests(kind).Select(r => r.Frame * (double)dt).ToList();

    /// <summary>The full-screen card on the screen, or null.</summary>
    public SceneObject? Card => Engine.Find("HouseCard");

    public string? CardPicture => Card?.FindChild("AdPicture")?.GetComponent<Platform.Ui.UiImage>()?.Sprite?.Key;

    public void WaitUntil(Func<bool> condition, float seconds = 5) => Run.StepUntil(condition, seconds);

    /// <summary>Taps the card's close button.</summary>
    public void Close() => Run.Tap(new System.Numerics.Vector2(480 + HouseAdView.CloseAt.X, 320 - HouseAdView.CloseAt.Y));
}
