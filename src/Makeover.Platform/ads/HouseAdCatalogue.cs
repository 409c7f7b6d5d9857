namespace Makeover.Platform.Ads;

/// <summary>The game's own ads: a card per ad unit and the art that frames them all (art keys, a sound key).</summary>
public sealed record HouseAdCatalogue(
    IReadOnlyList<HouseAdCard> Cards,
    string FrameArt,
    string BannerArt,
    string CloseArt,
    string ShadeArt,
    string CloseSound)
{
    /// <summary>No cards: every load fails.</summary>
    public static HouseAdCatalogue Empty { get; } = new(Array.Empty<HouseAdCard>(), "", "", "", "", "");

    public HouseAdCard? Find(string unit) => Cards.FirstOrDefault(c => c.Unit == unit);
}
