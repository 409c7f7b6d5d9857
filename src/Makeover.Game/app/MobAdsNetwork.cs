using Makeover.Platform.Ads;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

// The scenes use these names as they are, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// The one door to advertisements for the whole run. After <see cref="InitializeAds"/> it keeps one
/// banner, one interstitial (in rotation over <see cref="InterstitialIds"/>) and, when asked, one reward
/// ad loaded from the run's ad service, every request shaped by the player's stored consent. Until then
/// the holders stay empty and showing and hiding do nothing. The operations act on the run-wide holders,
/// so they work whichever object they are called on; scenes call them through <see cref="instance"/>.
/// </summary>
public sealed class MobAdsNetwork : Component
{
    /// <summary>A failed load waits this long before the next try, twice as long after each further failure, up to the longest wait.</summary>
    public const float FirstRetryDelay = 1f, LongestRetryDelay = 60f;

    public static IBanner? bannerView;
    public static IInterstitial? interstitial;
    public static IRewardAd? rewardedAd;
    public static MobAdsNetwork? instance;

    /// <summary>How many times this run the scenes asked for an interstitial, shown or not.</summary>
    public static int InterstitialRequests { get; private set; }

    /// <summary>Game time at which the last interstitial was shown (the run's start before the first).</summary>
    private static double lastInterstitialAt;

    public string BannerID = "";
    public string RewardedVideoId = "";
    public string PackageName = "";
    public string[] InterstitialIds = Array.Empty<string>();
    public int interstitialCounter = -1;
    public bool initialized;
    public bool bannerUsed = true;
    public bool intersitialUsed = true;
    public bool rewardedAdUsed;
    public Action? successAction, failAction;

    /// <summary>
    /// Game seconds between two interstitials, and before the first one: a request sooner shows nothing,
    /// as when none has loaded. Three minutes, so a child is not interrupted between almost every scene.
    /// </summary>
    public float InterstitialGapSeconds = 180f;

    private float _interstitialRetryDelay = FirstRetryDelay, _rewardRetryDelay = FirstRetryDelay;

    private IAdService Ads => Engine.Ads;
    private Preferences Preferences => Engine.Preferences;

    /// <summary>The first façade to wake survives every scene load; any later copy removes itself.</summary>
    protected override void OnWake()
    {
        if (instance != null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Engine.Scenes.KeepAcrossLoads(Owner);
    }

    protected override void OnStart()
    {
        if (instance is { initialized: true }) return;
        if (PackageName.Length == 0) Engine.Log.Error("Enter a valid package name in inspector view!");
        else Engine.Log.Info("Package Name IS :" + PackageName);
    }

    public void showBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Shows the interstitial if one has loaded and the gap since the last one has passed; a request that finds none is dropped.</summary>
    public void ShowInterstitial()
    {
        InterstitialRequests++;
        if (interstitial is not { IsLoaded: true } ready) return;
        double now = Time.TimeSinceStart;
        if (now < lastInterstitialAt + InterstitialGapSeconds) return;
        lastInterstitialAt = now;
        ready.Show();
    }

    /// <summary>Gets the ad service ready, once per run; when it is, the ads this façade uses start loading.</summary>
    public void InitializeAds()
    {
        if (initialized) return;
        Ads.PartnerConsent = Preferences.HasKey("ConsentSet") && Preferences.GetInt("ConsentSet") == 1;
        Ads.Initialize(() =>
        {
            initialized = true;
            if (intersitialUsed) LoadInterstitial(0);
            if (bannerUsed) loadBanner();
            if (rewardedAdUsed) CreateAndLoadRewardedAd();
            interstitialCounter = 0;
        });
    }

    /// <summary>Every request names the game; without the player's consent it asks for ads that are not personalised.</summary>
    public AdQuery CreateAdRequest()
    {
        var query = AdQuery.Empty.WithKeyword("game");
        return Preferences.GetInt("ConsentSet") != 1 ? query.WithExtra("npa", "1") : query;
    }

    public void loadBanner()
    {
        bannerView?.Discard();
        var banner = bannerView = Ads.CreateBanner(BannerID, BannerEdge.Top);
        banner.Loaded += HandleAdLoaded;
        banner.LoadFailed += HandleFailedToReceiveAd;
        banner.Opened += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.LeftGame += HandleAdLeftApplication;
        banner.Load(CreateAdRequest());
    }

    /// <summary>Opens the game's store page (a grown-up's answer first).</summary>
    public void RateUs() => Links.OpenAfterGate(Engine, mainmenu.StoreLinkPrefix + PackageName);

    // ---- interstitial rotation ----

    public void LoadInterstitial(int id)
    {
        if (id < 0 || id >= InterstitialIds.Length)
        {
            LoadInterstitial();
            return;
        }
        interstitial?.Discard();
        var ad = interstitial = Ads.CreateInterstitial(InterstitialIds[id]);
        ad.Loaded += HandleInterstitialLoaded;
        ad.LoadFailed += HandleInterstitialFailedToLoad;
        ad.Opened += HandleInterstitialOpened;
        ad.Closed += HandleInterstitialClosed;
        ad.LeftGame += HandleInterstitialLeftApplication;
        ad.Load(CreateAdRequest());
    }

    /// <summary>Loads the next unit of the rotation, after the last one back to the first. Without units there is nothing to load.</summary>
    public void LoadInterstitial()
    {
        if (InterstitialIds.Length == 0) return;
        interstitialCounter++;
        if (interstitialCounter >= InterstitialIds.Length) interstitialCounter = 0;
        LoadInterstitial(interstitialCounter);
    }

    public void HandleInterstitialLoaded()
    {
        _interstitialRetryDelay = FirstRetryDelay;
        Engine.Log.Info("HandleInterstitialLoaded event received");
    }

    /// <summary>The next unit of the rotation is tried after a wait, so a service that is down is not asked again every frame.</summary>
    public void HandleInterstitialFailedToLoad(string message)
    {
        Engine.Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
        var failed = DetachInterstitial();
        // A load started meanwhile (a second initialisation) makes this retry unnecessary.
        RetryLater(ref _interstitialRetryDelay, () =>
        {
            if (interstitial == failed) LoadInterstitial();
        });
    }

    public void HandleInterstitialOpened() => Engine.Log.Info("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed()
    {
        Engine.Log.Info("HandleInterstitialClosed event received");
        DetachInterstitial();
        LoadInterstitial();
    }

    public void HandleInterstitialLeftApplication() => Engine.Log.Info("HandleInterstitialLeftApplication event received");

    private IInterstitial? DetachInterstitial()
    {
        if (interstitial is not { } ad) return null;
        ad.Loaded -= HandleInterstitialLoaded;
        ad.LoadFailed -= HandleInterstitialFailedToLoad;
        ad.Opened -= HandleInterstitialOpened;
        ad.Closed -= HandleInterstitialClosed;
        ad.LeftGame -= HandleInterstitialLeftApplication;
        return ad;
    }

    // ---- reward ad ----

    public void CreateAndLoadRewardedAd()
    {
        // The ad it replaces must not answer any more.
        if (rewardedAd != null) RemoveRewardedEvents();
        var ad = rewardedAd = Ads.CreateRewardAd(RewardedVideoId);
        ad.Loaded += HandleRewardedAdLoaded;
        ad.LoadFailed += HandleRewardedAdFailedToLoad;
        ad.Opened += HandleRewardedAdOpening;
        ad.ShowFailed += HandleRewardedAdFailedToShow;
        ad.Rewarded += OnSuccess;
        ad.Closed += HandleRewardedAdClosed;
        ad.Load(CreateAdRequest());
    }

    /// <summary>Shows the reward ad; <paramref name="Fail"/> is called at once when there is none or it has not loaded.</summary>
    public void ShowRewardedAd(Action Success, Action Fail)
    {
        if (rewardedAd == null)
        {
            Fail();
            return;
        }
        successAction = Success;
        failAction = Fail;
        if (rewardedAd.IsLoaded)
        {
            rewardedAd.Show();
            return;
        }
        failAction();
        Engine.Log.Info("Rewarded ad is not ready yet");
    }

    public void RemoveRewardedEvents()
    {
        if (rewardedAd is not { } ad) return;
        ad.Loaded -= HandleRewardedAdLoaded;
        ad.LoadFailed -= HandleRewardedAdFailedToLoad;
        ad.Opened -= HandleRewardedAdOpening;
        ad.ShowFailed -= HandleRewardedAdFailedToShow;
        ad.Rewarded -= OnSuccess;
        ad.Closed -= HandleRewardedAdClosed;
    }

    public void OnSuccess() => successAction?.Invoke();

    public void HandleRewardedAdLoaded()
    {
        _rewardRetryDelay = FirstRetryDelay;
        Engine.Log.Info("RewardedAdLoaded event received");
    }

    /// <summary>A new reward ad is tried after a wait that grows with each failure in a row.</summary>
    public void HandleRewardedAdFailedToLoad(string message)
    {
        RemoveRewardedEvents();
        var failed = rewardedAd;
        RetryLater(ref _rewardRetryDelay, () =>
        {
            if (rewardedAd == failed) CreateAndLoadRewardedAd();
        });
        Engine.Log.Info("RewardedAdFailedToLoad event received with message: " + message);
    }

    public void HandleRewardedAdOpening() => Engine.Log.Info("RewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message)
    {
        RemoveRewardedEvents();
        failAction?.Invoke();
        CreateAndLoadRewardedAd();
        Engine.Log.Info("RewardedAdFailedToShow event received with message: " + message);
    }

    public void HandleRewardedAdClosed()
    {
        RemoveRewardedEvents();
        CreateAndLoadRewardedAd();
        Engine.Log.Info("RewardedAdClosed event received");
    }

    // ---- banner events ----

    public void HandleAdLoaded() => Engine.Log.Info("HandleAdLoaded event received");

    public void HandleFailedToReceiveAd(string message) =>
        Engine.Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleAdOpened() => Engine.Log.Info("HandleAdOpened event received");

    public void HandleAdClosed() => Engine.Log.Info("HandleAdClosed event received");

    public void HandleAdLeftApplication() => Engine.Log.Info("HandleAdLeftApplication event received");

    /// <summary>Waits before calling <paramref name="retry"/>, doubling the wait each time up to the longest.</summary>
    private void RetryLater(ref float delay, Action retry)
    {
        Engine.MainThread.PostAfter(delay, retry);
        delay = Math.Min(delay * 2, LongestRetryDelay);
    }

    internal static void Reset()
    {
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
        instance = null;
        InterstitialRequests = 0;
        lastInterstitialAt = 0;
    }
}
