/*
 * Starts the game in or near the selection scene and checks where each way out of it leads. Most
 * tests get a ready GameRun from InSelection, act on it with a tap, a key or a direct Click_On
 * call, and then compare run.Scene with a SceneNames value. Ad requests are read from a static
 * counter on MobAdsNetwork, so an expected 1 holds only if that counter stands at zero when the
 * test acts.
 */
using Makeover.Game.App;
using Xunit;

namespace Makeover.Tests.App;

public sealed class SelectionSceneTests
{
    /// <summary>
    /// The ads are set up before the first step, so the scene already has them in its first frame.
    /// </summary>
    private static GameRun InSelection()
    {
        var run = new GameRun(SceneNames.Selection);
        run.WithAds();
        run.Step();
        return run;
    }

    /// <summary>
    /// The numbers 1 to 3 each load a scene. 0, 4 and -1 lie just outside that range and leave the
    /// scene as it is, yet they still count one interstitial request.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.Spa)]
    [InlineData(2, SceneNames.MakeUp)]
    [InlineData(3, SceneNames.DressUp)]
    [InlineData(0, SceneNames.Selection)]
    [InlineData(4, SceneNames.Selection)]
    [InlineData(-1, SceneNames.Selection)]
    public void ClickOnLoadsItsActivityOrNothingAndAlwaysAsksForAnInterstitial(int activity, string expected)
    {
        var run = InSelection();
        run.Get<SelectionObj>("Main Camera").Click_On(activity);
        // Checked before the step: the request is made inside the click itself, while the new
        // scene is looked at one frame later.
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
        run.Step();
        Assert.Equal(expected, run.Scene);
    }

    [Theory]
    [InlineData("SpaBtn", SceneNames.Spa)]
    [InlineData("MakeUpBtn", SceneNames.MakeUp)]
    [InlineData("DressUpBtn", SceneNames.DressUp)]
    [InlineData("PlaygroundBtn", SceneNames.Cleaning)]
    public void TappingAnActivityCardOpensItsScene(string card, string expected)
    {
        var run = InSelection();
        run.Tap(card);
        Assert.Equal(expected, run.Scene);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
    }

    [Fact]
    public void TheBackKeyLeadsThroughTheLoadingSceneBackToTheSelection()
    {
        var run = InSelection();
        var banner = new FakeBanner();
        MobAdsNetwork.bannerView = banner;
        run.Back();
        Assert.Equal(SceneNames.Loading, run.Scene);
        // Brackets the length of the loading scene: it must still show after 2.4 s and be gone
        // within the next 0.3 s.
        run.StepSeconds(2.4f);
        Assert.Equal(SceneNames.Loading, run.Scene);
        run.StepUntil(() => run.Scene == SceneNames.Selection, maxSeconds: 0.3f);
        Assert.Equal(1, banner.Shows);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
    }

    [Fact]
    public void ABackKeyStillHeldFromTheSceneBeforeDoesNotLeaveTheSelection()
    {
        // The back key asks in the wardrobe; yes is tapped while the key is still held.
        var run = new GameRun(SceneNames.DressUp);
        run.Step();
        run.BackDown();
        run.StepSeconds(0.5f);
        run.Tap("LeaveYes");
        // Twelve frames are enough to arrive in the selection with the key still down. Neither the
        // held key nor its release may count as a press there; only the fresh press below leaves.
        run.Step(12);
        Assert.Equal(SceneNames.Selection, run.Scene);
        run.BackUp();
        run.Step(2);
        Assert.Equal(SceneNames.Selection, run.Scene);
        run.Back();
        Assert.Equal(SceneNames.Loading, run.Scene);
    }

    [Fact]
    public void TheHomeButtonLeadsBackToTheTitle()
    {
        var run = InSelection();
        run.Tap("HomeBtn");
        Assert.Equal(SceneNames.Title, run.Scene);
    }

    [Fact]
    public void ACardShowsItsStickerOnceItsActivityWasFinishedInThisRun()
    {
        var run = new GameRun(SceneNames.Spa);
        run.WithAds();
        // Both activities are marked before the selection loads, so the cards are made with the
        // marks in place. The two left unmarked prove that a sticker belongs to its own card.
        GameManager.Instance.MarkFinished(SceneNames.Spa);
        GameManager.Instance.MarkFinished(SceneNames.Cleaning);
        run.Engine.Scenes.Load(SceneNames.Selection);
        run.Step();
        Assert.NotNull(run.Engine.Find("SpaBtnDone"));
        Assert.NotNull(run.Engine.Find("PlaygroundBtnDone"));
        Assert.Null(run.Engine.Find("MakeUpBtnDone"));
        Assert.Null(run.Engine.Find("DressUpBtnDone"));
    }
}
