/*
 * Drives the title scene with taps, the back key and scene loads, then checks the scene reached,
 * the stored preferences, the screen settings, the links opened and the sounds played. Tests of
 * the menu itself begin at TitleRun.ToMenu, while those that need a stored file, another first
 * scene or the very first start build their own GameRun. RecordingAudio and LinkOpener go in
 * through EngineOptions and keep what the game asked of them, so the tests read their lists
 * afterwards.
 */
using Makeover.Game.App;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

public sealed class MainMenuTests
{
    [Fact]
    public void PlayOpensTheLoadingScene()
    {
        var run = TitleRun.ToMenu();
        run.Tap("Play");
        Assert.Equal(SceneNames.Loading, run.Scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheTitleKeepsThePlayersConsentAnswerAcrossItsStarts(int answer)
    {
        using var folder = new Hosts.TempFolder();
        string file = Path.Combine(folder.Path, Preferences.FileName);
        // The answer is on disk before the run is built, so the title meets it at its first start.
        File.WriteAllText(file, $"{{\"ConsentSet\": {answer}, \"Privacy\": 1}}");
        var run = new GameRun(SceneNames.Title, new EngineOptions { DataDirectory = folder.Path });
        run.Step(2);
        // Loading the title again gives it a second start, which must not overwrite the answer
        // either.
        run.Engine.Scenes.Load(SceneNames.TitleIndex);
        run.Step(2);
        Assert.Equal(answer, run.Engine.Preferences.GetInt("ConsentSet"));
        // A second Preferences on the same folder reads the file afresh, which checks what was
        // saved as well as the value the engine holds.
        Assert.Equal(answer, new Preferences(folder.Path, new Log()).GetInt("ConsentSet"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleAsksForLandscapeAndLeavesFullScreenAsThePlayerChoseIt(bool fullScreen)
    {
        var run = new GameRun(SceneNames.Selection);
        run.Engine.Screen.FullScreen = fullScreen;
        // Starting from portrait makes sure that a landscape result was set by the title and is
        // not a leftover.
        run.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        run.Tap("HomeBtn");
        run.Step();
        Assert.Equal(SceneNames.Title, run.Scene);
        Assert.Equal(fullScreen, run.Engine.Screen.FullScreen);
        Assert.Equal(ScreenOrientation.LandscapeLeft, run.Engine.Screen.Orientation);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void RateOpensTheStorePageAndALinkThatCannotOpenIsOneLogLine(bool opens, int logLines)
    {
        var system = new LinkOpener(opens);
        var run = TitleRun.ToMenu(new EngineOptions { System = system });
        // Counting the lines before the tap keeps earlier log text out of the comparison: a
        // refused link adds one line with the address, an opened one adds none.
        int linesBefore = run.Engine.Log.Lines.Count;
        run.Tap("RateUs");
        // The tap alone opens nothing; the link goes out only after the parental gate is passed.
        Assert.Empty(system.Opened);
        GateTests.Pass(run);
        Assert.Equal(new[] { "market://details?id=org.example.makeover" }, system.Opened);
        var newLines = run.Engine.Log.Lines.Skip(linesBefore).ToList();
        Assert.Equal(logLines, newLines.Count(l => l.Text.Contains("market://details?id=org.example.makeover")));
        run.Step(30);
        Assert.Equal(SceneNames.Title, run.Scene);
    }

    [Fact]
    public void ThePrivacyPageOpensOverTheMenuTakesItsTouchesAndClosesWithOk()
    {
        var run = TitleRun.ToMenu();
        var page = run.Find("PrivacyCanvas");
        Assert.False(page.ActiveSelf);
        run.Tap("PrivacyBtn");
        Assert.True(page.ActiveSelf);

        // The menu's buttons lie under the page's shade, and the exit question stays shut.
        run.Tap("RateUs");
        // RateUs brings up the parental gate when it is pressed, so the missing gate object shows
        // that the tap did not get through.
        Assert.Null(run.Engine.Find(ParentalGate.ObjectName));
        run.Back();
        Assert.False(run.Find("ExitPopBg").ActiveSelf);

        run.Tap("PrivacyOk");
        Assert.False(page.ActiveSelf);
        // The same key that did nothing to the menu under the page now raises the exit question,
        // and No has to clear it before Play can be tapped.
        run.Back();
        Assert.True(run.Find("ExitPopBg").ActiveSelf);
        run.Tap("BtnNo");
        run.Tap("Play");
        Assert.Equal(SceneNames.Loading, run.Scene);
    }

    [Fact]
    public void TheMusicPlaysOnceForTheWholeRunAndOnlyOneMusicObjectAndAdsHolderRemain()
    {
        var audio = new RecordingAudio();
        var run = new GameRun(SceneNames.Title, new EngineOptions { Audio = audio });
        run.Step();
        // Both static instances are taken before the trip through the hub, so the later Same
        // checks tell a survivor from a replacement of equal content.
        var keeper = BgSoundController.Instance;
        var ads = MobAdsNetwork.instance;
        Assert.NotNull(keeper);

        run.Engine.Scenes.Load(SceneNames.Selection);
        run.Step(3);
        run.Engine.Scenes.Load(SceneNames.TitleIndex);
        run.Step(3);

        Assert.Same(keeper, BgSoundController.Instance);
        Assert.Same(ads, MobAdsNetwork.instance);
        var everything = run.Engine.Scenes.AllRoots().SelectMany(r => r.SelfAndDescendants()).ToList();
        Assert.Single(everything, o => o.Name == "BgSound");
        Assert.Single(everything, o => o.Name == nameof(MobAdsNetwork));
        Assert.Equal(1, audio.PlayCount("music-loop"));
        Assert.True(keeper!.Owner.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
        Assert.Contains(audio.Played, p => p is { Clip: "music-loop", Loop: true });
    }

    [Theory]
    [InlineData("MusicBtn", AudioGroup.Music, "ui/btn-music")]
    [InlineData("SoundBtn", AudioGroup.Effects, "ui/btn-sound")]
    public void ASoundSwitchOnTheMenuTurnsItsSoundOffAndOnAndItsPictureFollowsTheMKeyToo(string button, AudioGroup group, string art)
    {
        var audio = new RecordingAudio();
        var run = TitleRun.ToMenu(new EngineOptions { Audio = audio });
        string Picture() => run.Get<SpriteRenderer>(button).Sprite!.Key;
        Assert.Equal(art, Picture());

        run.Tap(button);
        Assert.Contains(group, audio.Muted);
        Assert.Equal(art + "-off", Picture());
        Assert.True(run.Engine.Sound.IsOn(group == AudioGroup.Music ? AudioGroup.Effects : AudioGroup.Music));

        // One group is off and the other on here. The first call must turn everything off, so this
        // picture stays "-off"; flipping each group separately would show it as on. The second
        // call turns both on, which leaves nothing muted.
        run.Engine.Sound.ToggleAll();
        run.Step();
        Assert.Equal(art + "-off", Picture());
        run.Engine.Sound.ToggleAll();
        run.Step();
        Assert.Empty(audio.Muted);
        Assert.Equal(art, Picture());
        Assert.Equal(SceneNames.Title, run.Scene);
    }

    [Fact]
    public void TheMusicObeysTheMusicSwitch()
    {
        var audio = new RecordingAudio();
        TitleRun.ToMenu(new EngineOptions { Audio = audio });
        Assert.Contains(audio.Played, p => p is { Clip: "music-loop", Group: AudioGroup.Music });
        Assert.All(audio.Played.Where(p => p.Clip != "music-loop"), p => Assert.Equal(AudioGroup.Effects, p.Group));
    }

    /// <summary>
    /// Keeps each address before giving its preset answer, so a refused link is still seen as asked
    /// for.
    /// </summary>
    private sealed class LinkOpener(bool opens) : ISystemServices
    {
        public List<string> Opened { get; } = new();
        public string StoreIdentifier => "org.example.makeover";

        public bool OpenLink(string url)
        {
            Opened.Add(url);
            return opens;
        }
    }
}
