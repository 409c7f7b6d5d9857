namespace Makeover.Platform.Ads;

/// <summary>
/// What every house ad shares: loading after a short wait, and raising events at the start of a frame.
/// A newer load or a discard makes the answer of an older load go unheard.
/// </summary>
public abstract class HouseAd
{
    private readonly string _kind;
    private int _loads;

    protected HouseAd(HouseAds service, string unit, string kind)
    {
        Service = service;
        Unit = unit;
        _kind = kind;
    }

    public string Unit { get; }
    public bool IsLoaded { get; protected set; }
    protected HouseAds Service { get; }
    protected bool Discarded { get; private set; }
    protected HouseAdCard Card => Service.Catalogue.Find(Unit)!;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Opened;
    public event Action? Closed;

    public void Load(AdQuery query)
    {
        Service.Record(_kind, Unit, query);
        IsLoaded = false;
        int load = ++_loads;
        Service.Engine.MainThread.PostAfter(Service.NextWait(), () =>
        {
            if (load != _loads || Discarded) return;
            if (Service.WhyNoFill(Unit) is { } why)
            {
                LoadFailed?.Invoke(why);
                return;
            }
            IsLoaded = true;
            OnLoaded();
            Loaded?.Invoke();
        });
    }

    public virtual void Discard()
    {
        Discarded = true;
        IsLoaded = false;
    }

    protected virtual void OnLoaded() { }

    /// <summary>Raises an event at the start of the next frame (handlers are looked up then), unless discarded by then.</summary>
    protected void Raise(Func<Action?> handlers) =>
        Service.Engine.MainThread.Post(() =>
        {
            if (!Discarded) handlers()?.Invoke();
        });

    protected void RaiseOpened() => Raise(() => Opened);

    protected void RaiseClosed() => Raise(() => Closed);
}
