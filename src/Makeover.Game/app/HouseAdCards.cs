using Makeover.Platform.Ads;

namespace Makeover.Game.App;

/// <summary>
/// The game's own ads: one card per ad unit, each inviting to an activity of the game. The three
/// interstitial units of the rotation show three different cards.
/// </summary>
public static class HouseAdCards
{
    public const string BannerUnit = "makeover-banner";
    public const string RewardUnit = "makeover-reward";

    /// <summary>Set to 1 in the environment, it makes every ad load fail, to try the game without ads.</summary>
    public const string FailVariable = "MAKEOVER_ADS_FAIL";
    public static readonly string[] InterstitialUnits = { "makeover-playground", "makeover-wardrobe", "makeover-makeup" };

    public static HouseAdCatalogue Catalogue { get; } = new(
        new HouseAdCard[]
        {
            new(BannerUnit, "photo/studio-bg", "Take a photo in the studio for your album!", "shell/album-frame"),
            new(InterstitialUnits[0], "cleaning/park-bg", "Clean up the playground!", "shell/card-playground"),
            new(InterstitialUnits[1], "dressup/room-bg", "Pick a party dress!", "shell/card-wardrobe"),
            new(InterstitialUnits[2], "makeup/room", "Try the make-up table!", "shell/card-makeup"),
            new(RewardUnit, "spa/spa-bg", "Watch to win a star!", "ui/ready-star"),
        },
        FrameArt: "ads/card-frame",
        BannerArt: "ads/banner",
        CloseArt: "ads/btn-close",
        ShadeArt: "shell/backdrop",
        CloseSound: "click-pressed");

    /// <summary>The run's ad service: house ads with these cards; with <paramref name="failLoads"/>, every load fails.</summary>
    public static Func<Platform.Engine.SceneEngine, IAdService> Service(bool failLoads = false) =>
        engine => new HouseAds(engine, Catalogue, failLoads);
}
