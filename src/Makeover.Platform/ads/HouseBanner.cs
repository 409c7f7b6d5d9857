namespace Makeover.Platform.Ads;

/// <summary>A house banner: once loaded it shows its card as a strip along its edge until hidden.</summary>
internal sealed class HouseBanner : HouseAd, IBanner
{
    private readonly BannerEdge _edge;
    private HouseAdView? _view;
    private bool _hidden;

    public HouseBanner(HouseAds service, string unit, BannerEdge edge) : base(service, unit, "banner") => _edge = edge;

    // House ads never send the player out of the game.
    public event Action? LeftGame { add { } remove { } }

    public void Show()
    {
        _hidden = false;
        _view?.SetVisible(true);
    }

    public void Hide()
    {
        _hidden = true;
        _view?.SetVisible(false);
    }

    public override void Discard()
    {
        base.Discard();
        _view?.Remove();
        _view = null;
    }

    protected override void OnLoaded()
    {
        _view ??= HouseAdView.Banner(Service, Card, _edge);
        _view.SetVisible(!_hidden);
    }
}
