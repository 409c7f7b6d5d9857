namespace Makeover.Platform.Ads;

/// <summary>A house interstitial: its card over the whole screen until the player taps the close button.</summary>
internal sealed class HouseInterstitial : HouseAd, IInterstitial
{
    private HouseAdView? _view;

    public HouseInterstitial(HouseAds service, string unit) : base(service, unit, "interstitial") { }

    // House ads never send the player out of the game.
    public event Action? LeftGame { add { } remove { } }

    public void Show()
    {
        if (!IsLoaded || Discarded || Service.FullScreen != null) return;
        IsLoaded = false;
        _view = HouseAdView.FullScreen(Service, Card, Close, closable: true);
        RaiseOpened();
    }

    public override void Discard()
    {
        base.Discard();
        Close();
    }

    private void Close()
    {
        if (_view == null) return;
        _view.Remove();
        _view = null;
        RaiseClosed();
    }
}
