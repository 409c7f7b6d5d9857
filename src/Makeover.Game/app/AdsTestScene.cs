using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;

namespace Makeover.Game.App;

/// <summary>
/// The ads test panel, last in the build list and reached only with --scene: a row of five buttons that
/// drive the ads, and the counts of rewards and failures. It carries its own ads holder, with the reward
/// ad on and no gap between interstitials, so everything can be tried at once.
/// </summary>
public static class AdsTestScene
{
    public const float ButtonY = 20, ButtonSpacing = 150, ButtonSize = 104;
    public static readonly Color4 Ink = Color4.Hex("#5B3A5E");

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        b.Sprite("AdsTestBg", "shell/loading-bg", at: Vector2.Zero, order: 0);
        var ads = b.Empty(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();
        ads.BannerID = HouseAdCards.BannerUnit;
        ads.RewardedVideoId = HouseAdCards.RewardUnit;
        ads.InterstitialIds = HouseAdCards.InterstitialUnits;
        ads.PackageName = b.Engine.System.StoreIdentifier;
        ads.rewardedAdUsed = true;
        ads.InterstitialGapSeconds = 0;

        var panel = b.Empty("AdsTestPanel");
        panel.AddComponent<Canvas>();
        var script = panel.AddComponent<AdsCallingScript>();
        UiElements.Image(panel, "AdsTestCard", "shell/privacy-panel", Vector2.Zero, new Vector2(880, 520));
        UiElements.Text(panel, "AdsTestTitle", "Ads test panel", new Vector2(0, 202), 34, Color4.White);

        var buttons = new (string Caption, string Art, string? Icon, Action Click)[]
        {
            ("Start ads", "ui/btn-ok", null, script.InitializeAds),
            ("Interstitial", "shell/btn-play", null, script.ShowIntersitial),
            ("Show banner", "ui/btn-next", null, script.ShowBanner),
            ("Hide banner", "ui/btn-no", null, script.HideBanner),
            ("Reward ad", "ui/btn-key", "ui/ready-star", script.ShowRewardedAd),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var at = new Vector2((i - 2) * ButtonSpacing, ButtonY);
            var button = UiElements.Image(panel, "AdsTestButton" + i, buttons[i].Art, at, new Vector2(ButtonSize, ButtonSize));
            button.AddComponent<UiButton>().OnClick += buttons[i].Click;
            if (buttons[i].Icon is { } icon) UiElements.Image(button, "AdsTestIcon" + i, icon, new Vector2(0, 4));
            UiElements.Text(panel, "AdsTestCaption" + i, buttons[i].Caption, at - new Vector2(0, 80), 22, Ink);
        }

        UiElements.Text(panel, "AdsTestRewards", "Rewards", new Vector2(-160, -150), 26, Ink);
        script.successCount = UiElements.Text(panel, "AdsTestSuccessCount", "0", new Vector2(-60, -150), 30, Ink);
        UiElements.Text(panel, "AdsTestFails", "Fails", new Vector2(90, -150), 26, Ink);
        script.failCOunt = UiElements.Text(panel, "AdsTestFailCount", "0", new Vector2(170, -150), 30, Ink);
    }
}
