using Makeover.Platform.Engine;

namespace Makeover.Game.App;

// The scenes use these names as they are, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// The privacy page and the consent question of the title scene. Until a grown-up has accepted the
/// privacy page the ads stay off and the exit question stays shut; then the consent question asks once
/// whether ads may be personalised. The page opens again from the menu's privacy button.
/// </summary>
public sealed class ConcentAndPolicy : Component
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;

    private static MobAdsNetwork Ads => MobAdsNetwork.instance!;
    private Preferences Preferences => Engine.Preferences;

    protected override void OnStart()
    {
        if (Preferences.GetInt("Privacy") != 0)
        {
            privacyPanel!.SetActive(false);
            mainmenu.isOkExit = true;
            Ads.InitializeAds();
            Ads.showBanner();
            AskConsentOnce();
        }
        else
        {
            consentPanel!.SetActive(false);
            privacyPanel!.SetActive(true);
            mainmenu.isOkExit = false;
        }
    }

    public void Accept()
    {
        Preferences.SetInt("ConsentSet", 1);
        consentPanel!.SetActive(false);
        Ads.InitializeAds();
    }

    public void Decline()
    {
        Preferences.SetInt("ConsentSet", 0);
        consentPanel!.SetActive(false);
        Ads.InitializeAds();
    }

    public void ShowPrivacy()
    {
        Ads.HideBanner();
        privacyPanel!.SetActive(true);
        mainmenu.isOkExit = false;
    }

    public void PrivacyOkay()
    {
        Preferences.SetInt("Privacy", 1);
        privacyPanel!.SetActive(false);
        Ads.InitializeAds();
        mainmenu.isOkExit = true;
        Ads.showBanner();
        AskConsentOnce();
    }

    /// <summary>The question shows until it has been answered once; the answer is kept.</summary>
    private void AskConsentOnce() => consentPanel!.SetActive(!Preferences.HasKey("ConsentSet"));
}
