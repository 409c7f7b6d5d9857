using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

public sealed class ExitDialogTests
{
    private static readonly string[] MenuButtons = { "Play", "RateUs", "PrivacyBtn" };

    private static bool MenuLive(GameRun run) =>
        MenuButtons.All(b => run.Get<TouchButton>(b).Enabled) && run.Get<SpriteRenderer>("PrivacyBtn").Enabled;

    private static bool MenuOff(GameRun run) =>
        MenuButtons.All(b => !run.Get<TouchButton>(b).Enabled) && !run.Get<SpriteRenderer>("PrivacyBtn").Enabled;

    [Fact]
    public void TheBackKeySlidesTheQuestionInAndNoSendsItAwayUntilTheNextBackKey()
    {
        var run = TitleRun.ToMenu();
        var dialog = run.Find(nameof(ExitDialog));
        Assert.True(MenuLive(run));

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

        run.Back();
        run.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, dialog.Position);
        run.Tap("BtnYes");
        Assert.True(run.Engine.QuitRequested);
    }

    [Fact]
    public void HoldingTheBackKeyWithTheQuestionInChangesNothingMore()
    {
        var run = TitleRun.ToMenu();
        run.BackDown();
        run.Step();
        var dialog = run.Find(nameof(ExitDialog));
        run.StepSeconds(0.15f);
        float halfway = dialog.Position.X;
        run.Step(60);
        Assert.InRange(halfway, 0.01f, 9.99f);
        Assert.Equal(Vector3.Zero, dialog.Position);
        Assert.True(MenuOff(run));
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Text == "Exit Button Pressed");
    }

    [Fact]
    public void TheQuestionIsInFrontOfThePrivacyPage()
    {
        var run = TitleRun.ToMenu();
        run.Tap("PrivacyBtn");
        run.Back();
        run.StepSeconds(0.4f);
        run.Tap("BtnNo");
        run.StepSeconds(0.4f);
        Assert.Equal(new Vector3(10, 0, 0), run.Find(nameof(ExitDialog)).Position);
        Assert.True(run.Find("PrivacyCanvas").ActiveSelf);
    }
}
