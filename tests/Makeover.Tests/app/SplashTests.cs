/*
 * Follows the title scene's splash frame by frame: three words pop in, the hat animation plays,
 * then the menu slides to the origin. The tests watch scale, position and IsPlaying to find out
 * when a step begins, and use a RecordingAudio to count its sounds. One test calls Logo.AnimHat
 * directly to check the handler that links the hat to the menu. The last one starts from
 * TitleRun.ToMenu and samples the rocking logo once the splash is over.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Sprites;
using Xunit;

namespace Makeover.Tests.App;

public sealed class SplashTests
{
    [Fact]
    public void TheWordsPopInOneAfterTheOtherThenTheHatPlaysThenTheMenuSlidesIn()
    {
        var run = new GameRun(SceneNames.Title);
        // Maps each step to the first frame in which it was seen; the ContainsKey checks keep
        // later frames from overwriting it. A step that never begins has no entry, so its lookup
        // below throws and the test fails.
        var began = new Dictionary<string, long>();
        var hat = run.Get<SpriteAnimator>("HatAnim");
        var menu = run.Find("MainMenu");
        // The cap of 600 frames, about 10 s at 60 frames a second, ends the loop if the menu never
        // arrives.
        for (long frame = 1; frame < 600 && menu.Position != Vector3.Zero; frame++)
        {
            run.Step();
            foreach (var word in new[] { "Pellow", "Tazzo", "Brinde" })
                if (!began.ContainsKey(word) && run.Find(word).LocalScale.X > 0) began[word] = frame;
            if (!began.ContainsKey("hat") && hat.IsPlaying) began["hat"] = frame;
            if (!began.ContainsKey("menu") && menu.Position.Y < TitleScene.MenuStartY) began["menu"] = frame;
        }
        // The intro, then each word grows over half a second before the next begins, then the hat's 0.8 s.
        Assert.InRange(began["Pellow"], 90, 93);
        Assert.InRange(began["Tazzo"] - began["Pellow"], 29, 32);
        Assert.InRange(began["Brinde"] - began["Tazzo"], 29, 32);
        Assert.InRange(began["hat"] - began["Brinde"], 29, 32);
        Assert.InRange(began["menu"] - began["hat"], 48, 50);
        Assert.Equal(Vector3.Zero, menu.Position);
        Assert.Equal(new Vector3(1, 1, 1), run.Find("Brinde").LocalScale);
    }

    [Fact]
    public void EachStepOfTheSplashHasItsSoundOnce()
    {
        var audio = new RecordingAudio();
        var run = new GameRun(SceneNames.Title, new Platform.Engine.EngineOptions { Audio = audio });
        TitleRun.WaitForMenu(run);
        // Two more seconds run after the menu is in place, so that a sound repeated late would be
        // counted too.
        run.StepSeconds(2);
        Assert.Equal((3, 1, 1), (audio.PlayCount("pop"), audio.PlayCount("ding"), audio.PlayCount("whoosh")));
        // The first ding must come after the last pop, so the hat's sound cannot fall between the
        // words.
        Assert.True(audio.Played.FindIndex(p => p.Clip == "ding") > audio.Played.FindLastIndex(p => p.Clip == "pop"));
    }

    [Fact]
    public void TheHatsCompletionHandlerIsReplacedAndRunsOncePerAnimation()
    {
        var run = new GameRun(SceneNames.Title);
        var hat = run.Get<SpriteAnimator>("HatAnim");
        int earlierHandlerCalls = 0;
        // This handler must be replaced, not added to, so its counter has to stay at 0.
        hat.Completed = (_, _) => earlierHandlerCalls++;
        var logo = run.Get<Logo>("Splash");

        logo.AnimHat();
        logo.AnimHat();
        Assert.Single(hat.Completed!.GetInvocationList());
        Assert.Equal(nameof(Logo.LoadNextObject), hat.Completed.Method.Name);
        // The hat takes 0.8 s, which leaves about 0.3 s of the slide: the menu has left its start
        // but not yet arrived. The next 1.1 s complete it.
        run.StepSeconds(1.1f);
        Assert.Equal(0, earlierHandlerCalls);
        // One completed animation, one slide of the menu: it is on its way down.
        var menu = run.Find("MainMenu");
        Assert.InRange(menu.Position.Y, 0.1f, TitleScene.MenuStartY - 0.1f);
        run.StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, menu.Position);
        Assert.False(hat.IsPlaying);
    }

    [Fact]
    public void TheMenuLogoRocksAndReachesItsPlace()
    {
        var run = TitleRun.ToMenu();
        var logo = run.Find("Logo");
        Assert.Equal(new Vector2(0, 0.88f), new Vector2(logo.LocalPosition.X, logo.LocalPosition.Y));
        var angles = new List<float>();
        // 150 frames, about 2.5 s, are sampled so that both ends of the swing, near 0° and near
        // 3°, are caught.
        for (int i = 0; i < 150; i++)
        {
            run.Step();
            angles.Add(logo.EulerAngles.Z);
        }
        // It keeps rocking through most of its 3° once the menu is in.
        Assert.InRange(angles.Max(), 2.95f, 3.001f);
        Assert.InRange(angles.Min(), -0.001f, 0.5f);
    }
}
