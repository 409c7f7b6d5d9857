using Makeover.Platform.Engine;
using Makeover.Platform.Ui;

namespace Makeover.Game.App;

// The test panel's buttons use these names as they are.
#pragma warning disable IDE1006

/// <summary>
/// A panel for trying the ads by hand: start the ad service, show an interstitial, show and hide the
/// banner, and show a reward ad, counting the rewards earned and the reward ads that failed.
/// </summary>
public sealed class AdsCallingScript : Component
{
    public int success;
    public int fails;
    public UiText? successCount;
    public UiText? failCOunt;

    private static MobAdsNetwork Ads => MobAdsNetwork.instance!;

    public void InitializeAds()
    {
        Ads.InitializeAds();
        successCount!.Text = "0";
        failCOunt!.Text = "0";
    }

    public void ShowIntersitial() => Ads.ShowInterstitial();

    public void ShowBanner() => Ads.showBanner();

    public void HideBanner() => Ads.HideBanner();

    public void ShowRewardedAd() => Ads.ShowRewardedAd(RewardSuccessfull, RewardFailed);

    public void RewardSuccessfull()
    {
        success++;
        successCount!.Text = success.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void RewardFailed()
    {
        fails++;
        failCOunt!.Text = fails.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
