namespace Makeover.Platform.Ads;

/// <summary>
/// A house reward ad: its card over the whole screen; the close button comes after
/// <see cref="WatchSeconds"/> of game time, and closing then earns the reward.
/// </summary>
internal sealed class HouseRewardAd : HouseAd, IRewardAd
{
    public const float WatchSeconds = 5f;

    private HouseAdView? _view;

    public HouseRewardAd(HouseAds service, string unit) : base(service, unit, "reward") { }

    public event Action<string>? ShowFailed;
    public event Action? Rewarded;

    public void Show()
    {
        string? why = !IsLoaded ? "the reward ad has not loaded"
            : Service.FullScreen != null ? "another ad is on the screen"
            : null;
        if (why != null)
        {
            Service.Engine.MainThread.Post(() => ShowFailed?.Invoke(why));
            return;
        }
        IsLoaded = false;
        var view = _view = HouseAdView.FullScreen(Service, Card, Close, closable: false);
        // The seconds left count down where the close button will come.
        for (int left = (int)WatchSeconds; left > 0; left--)
        {
            int shown = left;
            Service.Engine.MainThread.PostAfter(WatchSeconds - left, () => view.ShowCountdown(shown));
        }
        Service.Engine.MainThread.PostAfter(WatchSeconds, () => view.ShowClose());
        RaiseOpened();
    }

    private void Close()
    {
        if (_view == null) return;
        _view.Remove();
        _view = null;
        Raise(() => Rewarded);
        RaiseClosed();
    }
}
