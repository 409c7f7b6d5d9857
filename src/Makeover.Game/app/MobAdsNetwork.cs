using Makeover.Platform.Engine;

namespace Makeover.Game.App;

// The scenes use these names as they are, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// The one door to advertisements for the whole run. The holders stay empty until advertisements are
/// loaded, and until then showing and hiding do nothing. The operations act on the run-wide holders,
/// so they work whichever object they are called on; scenes call them through <see cref="instance"/>.
/// </summary>
public sealed class MobAdsNetwork : Component
{
    public static IBanner? bannerView;
    public static IInterstitial? interstitial;
    public static IRewardAd? rewardedAd;
    public static MobAdsNetwork? instance;

    /// <summary>How many times this run the scenes asked for an interstitial, shown or not.</summary>
    public static int InterstitialRequests { get; private set; }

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

    public void showBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Shows the interstitial if one has finished loading; a request that finds none is dropped.</summary>
    public void ShowInterstitial()
    {
        InterstitialRequests++;
        if (interstitial is { IsReady: true } ready) ready.Show();
    }

    internal static void Reset()
    {
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
        instance = null;
        InterstitialRequests = 0;
    }
}
