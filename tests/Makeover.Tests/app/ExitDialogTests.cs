/*
 * Drives ExitDialog through a real engine, in a small scene registered just for these tests.
 * Menu() builds that scene, loads it and returns the run; each test then queues back-key events
 * and taps, steps frames, and reads the result from the dialog's position, the menu buttons and
 * the quit flag. The dialog rests at x = 10 and is in when it reaches zero, so its position tells
 * whether the question is showing. Input is only queued, so frames must be stepped before an
 * assertion can see its effect.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>The slide-in exit question, in a menu of its own: the title scene asks with the pop-up instead.</summary>
public sealed class ExitDialogTests
{
    private static readonly string[] MenuButtons = { "Play", "RateUs", "PrivacyBtn" };

    /// <summary>A menu with the three buttons and a page in front of them, and the question waiting off to the right.</summary>
    private static GameRun Menu()
    {
        var run = new GameRun(SceneNames.Selection);
        run.Engine.Scenes.Register(new SceneDefinition("DialogMenu", scene =>
        {
            var b = new SceneBuilder(scene);
            b.Camera();
            var handlers = b.Empty("Handlers");
            foreach (var (name, x) in new[] { ("Play", 0f), ("RateUs", -3.9f), ("PrivacyBtn", 3.9f) })
                TouchButtons.OnRelease(b.Sprite(name, "shell/btn-play", at: new(x, -1.5f), order: 30), handlers, "");
            // Draw order and depth step together: page 80 at -2, shade 89 at -3, answer buttons 92
            // at -3.5. Keep both in step, or the page test no longer has the question in front.
            var page = b.Sprite("PrivacyCanvas", "shell/privacy-panel", at: Vector2.Zero, order: 80);
            page.LocalPosition += new Vector3(0, 0, -2);
            page.SetActive(false);
            var dialog = b.Empty(nameof(ExitDialog), at: new(10, 0));
            dialog.AddComponent<ExitDialog>();
            var shade = b.Sprite("ExitShade", "shell/backdrop", at: Vector2.Zero, order: 89, parent: dialog);
            shade.LocalPosition += new Vector3(0, 0, -3);
            b.Collider(shade);
            foreach (var (name, x, handler) in new[] { ("BtnYes", -1.1f, nameof(ExitDialog.BtnYes)), ("BtnNo", 1.1f, nameof(ExitDialog.BtnNo)) })
            {
                var button = b.Sprite(name, "ui/btn-yes", at: new(x, -1.0f), order: 92, parent: dialog);
                button.LocalPosition += new Vector3(0, 0, -3.5f);
                TouchButtons.OnRelease(button, dialog, handler);
            }
        }));
        run.Engine.Scenes.Load("DialogMenu");
        // Two frames let the loaded scene start before a test reads it or sends input.
        run.Step(2);
        return run;
    }

    /// <summary>
    /// MenuLive and MenuOff are not opposites: with Play enabled and RateUs disabled both are
    /// false, so a half-switched menu fails either assertion.
    /// </summary>
    private static bool MenuLive(GameRun run) =>
        MenuButtons.All(b => run.Get<TouchButton>(b).Enabled) && run.Get<SpriteRenderer>("PrivacyBtn").Enabled;

    private static bool MenuOff(GameRun run) =>
        MenuButtons.All(b => !run.Get<TouchButton>(b).Enabled) && !run.Get<SpriteRenderer>("PrivacyBtn").Enabled;

    [Fact]
    public void TheBackKeySlidesTheQuestionInAndNoSendsItAwayUntilTheNextBackKey()
    {
        var run = Menu();
        var dialog = run.Find(nameof(ExitDialog));
        Assert.True(MenuLive(run));

        // The key goes down and stays down for 30 frames (0.5 s); its release is queued only after
        // the question is in.
        run.BackDown();
        run.Step(30);
        Assert.Equal(Vector3.Zero, dialog.Position);
        Assert.True(MenuOff(run));

        run.BackUp();
        run.Tap("BtnNo");
        run.StepSeconds(0.4f);
        Assert.Equal(new Vector3(10, 0, 0), dialog.Position);
        Assert.True(MenuLive(run));
        Assert.False(run.Engine.QuitRequested);

        // A full press and release this time, showing that the question can return after a no.
        run.Back();
        run.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, dialog.Position);
        run.Tap("BtnYes");
        Assert.True(run.Engine.QuitRequested);
    }

    [Fact]
    public void HoldingTheBackKeyWithTheQuestionInChangesNothingMore()
    {
        var run = Menu();
        run.BackDown();
        run.Step();
        var dialog = run.Find(nameof(ExitDialog));
        run.StepSeconds(0.15f);
        // Sampled after 1 + 9 frames, and before the long step, since the position is read afresh
        // each time. The range below leaves out both ends, which proves a slide and not a jump.
        float halfway = dialog.Position.X;
        run.Step(60);
        Assert.InRange(halfway, 0.01f, 9.99f);
        Assert.Equal(Vector3.Zero, dialog.Position);
        Assert.True(MenuOff(run));
        // ExitPopUpTests counts this same log line as one opening of the pop-up; here it must be
        // absent.
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Text == "Exit Button Pressed");
    }

    [Fact]
    public void TheQuestionIsInFrontOfAPage()
    {
        var run = Menu();
        run.Find("PrivacyCanvas").SetActive(true);
        run.Back();
        run.StepSeconds(0.4f);
        run.Tap("BtnNo");
        run.StepSeconds(0.4f);
        Assert.Equal(new Vector3(10, 0, 0), run.Find(nameof(ExitDialog)).Position);
        Assert.True(run.Find("PrivacyCanvas").ActiveSelf);
    }
}
