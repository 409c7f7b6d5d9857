/*
 * Follows the privacy page and the consent question through the title scene, and what the answers
 * do to the ads, the banner and the exit question. Runs are built on a temporary data folder, so a
 * second run in the same test finds what the first one stored. The tests tap buttons by name, then
 * compare the canvases shown, the stored preferences and the requests the ad service recorded.
 */
using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.App;

public sealed class ConcentAndPolicyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with its own folder and
    /// Dispose ends it.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private GameRun Title() => new(SceneNames.Title, new EngineOptions { DataDirectory = _data.Path });

    /// <summary>
    /// Opens the folder afresh on each use, so a check sees what the run has written there and not
    /// the values it holds in memory.
    /// </summary>
    private Preferences Stored => new(_data.Path, new Log());

    private static HouseAds Service(GameRun run) => (HouseAds)run.Engine.Ads;

    private static bool Shown(GameRun run, string name) => run.Find(name).ActiveSelf;

    [Fact]
    public void OnAFirstRunThePrivacyPageComesFirstAndUntilItIsAcceptedNoAdsAreAskedForAndTheExitQuestionStaysShut()
    {
        var run = Title();
        TitleRun.WaitForMenu(run);
        Assert.True(Shown(run, "PrivacyCanvas"));
        Assert.False(Shown(run, "ConsentCanvas"));
        run.Back();
        Assert.False(Shown(run, "ExitPopBg"));
        // With the privacy page still open the tap must not leave the title.
        run.Tap("Play");
        Assert.Equal(SceneNames.Title, run.Scene);
        Assert.Empty(Service(run).Requests);
        Assert.False(MobAdsNetwork.instance!.initialized);

        run.Tap("PrivacyOk");
        Assert.Equal(1, Stored.GetInt("Privacy"));
        Assert.False(Shown(run, "PrivacyCanvas"));
        Assert.True(Shown(run, "ConsentCanvas"));
        run.StepSeconds(HouseAds.LongestWait);
        Assert.True(MobAdsNetwork.instance.initialized);
        Assert.NotNull(run.Engine.Find("HouseBanner"));
        // Asked before the answer: not personalised.
        Assert.All(Service(run).Requests, r => Assert.Equal("1", r.Extras["npa"]));
    }

    [Theory]
    [InlineData("ConsentYes", 1)]
    [InlineData("ConsentNo", 0)]
    public void TheAnswerIsStoredTheQuestionGoesAndTheRequestsThatFollowRespectIt(string button, int stored)
    {
        var run = Title();
        TitleRun.WaitForMenu(run);
        run.Tap("PrivacyOk");
        run.Tap(button);
        Assert.Equal(stored, Stored.GetInt("ConsentSet"));
        Assert.False(Shown(run, "ConsentCanvas"));
        run.StepSeconds(2);
        // The count before the call is the index of the next request: after three requests,
        // Requests[3] is the one loadBanner makes.
        int asked = Service(run).Requests.Count;
        MobAdsNetwork.instance!.loadBanner();
        // Consent (1) must leave "npa" out of the request and refusal (0) must put it in, so the
        // two sides are equal in both cases.
        Assert.Equal(stored == 1, !Service(run).Requests[asked].Extras.ContainsKey("npa"));
        run.Back();
        Assert.True(Shown(run, "ExitPopBg"));
    }

    [Fact]
    public void ASecondRunOnTheSameDataFolderStartsWithoutThePagesAndWithItsAds()
    {
        var first = Title();
        TitleRun.WaitForMenu(first);
        first.Tap("PrivacyOk");
        first.Tap("ConsentNo");

        // Shares only the data folder with the first run, so the skipped pages come from the
        // stored answers.
        var second = Title();
        second.Step();
        Assert.False(Shown(second, "PrivacyCanvas"));
        Assert.False(Shown(second, "ConsentCanvas"));
        Assert.True(mainmenu.isOkExit);
        second.StepSeconds(HouseAds.LongestWait);
        Assert.True(MobAdsNetwork.instance!.initialized);
        Assert.False(Service(second).PartnerConsent);
        Assert.All(Service(second).Requests, r => Assert.Equal("1", r.Extras["npa"]));
        Assert.Equal(0, Stored.GetInt("ConsentSet"));
    }

    [Fact]
    public void AQuestionLeftUnansweredAsksAgainOnTheNextStart()
    {
        // Privacy accepted but no ConsentSet entry: the state left behind when the game is closed
        // while the question is still open.
        File.WriteAllText(Path.Combine(_data.Path, Preferences.FileName), "{\"Privacy\": 1}");
        var run = Title();
        run.Step();
        Assert.False(Shown(run, "PrivacyCanvas"));
        Assert.True(Shown(run, "ConsentCanvas"));
    }

    [Fact]
    public void ThePrivacyButtonHidesTheBannerAndShutsTheExitQuestionUntilThePageIsAcceptedAgain()
    {
        var run = TitleRun.ToMenu(new EngineOptions { DataDirectory = _data.Path });
        run.StepUntil(() => run.Engine.Find("HouseBanner") != null);
        // Keeps the object itself, so the checks below show that the same banner is hidden and
        // brought back, not replaced by a new one.
        var banner = run.Find("HouseBanner");

        run.Tap("PrivacyBtn");
        Assert.False(banner.ActiveSelf);
        Assert.False(mainmenu.isOkExit);
        run.Back();
        Assert.False(Shown(run, "ExitPopBg"));

        run.Tap("PrivacyOk");
        Assert.True(banner.ActiveSelf);
        Assert.True(mainmenu.isOkExit);
        // Accepting the page again must not bring back the consent question, unlike the first
        // acceptance.
        Assert.False(Shown(run, "ConsentCanvas"));
    }
}
