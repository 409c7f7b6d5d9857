/*
 * Plays whole activities with the shared playthrough helpers, then looks in the hub for the
 * sticker objects by name. A sticker exists only for a finished activity, so a null lookup is the
 * proof that none was given.
 */
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Tests.Cleaning;
using Makeover.Tests.Spa;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>The hub's stickers after activities really played through, and none for one left half-way.</summary>
public sealed class FinishedMarksTests
{
    [Fact]
    public void AfterTheWholeSpaTheHubStickersTheSpaCardButNotTheMakeUpLeftByTheLeaveQuestion()
    {
        var spa = new SpaRun();
        SpaPlaythrough.Play(spa);
        Assert.Equal(SceneNames.MakeUp, spa.Run.Scene);

        // The spa leads straight into the make-up scene; the back key raises its leave question,
        // which gets half a second to appear before the yes is tapped.
        spa.HoldBack(2);
        spa.Engine.Input.Queue(new Platform.Input.InputEvent(Platform.Input.InputKind.BackUp));
        spa.StepSeconds(0.5f);
        spa.Tap("LeaveYes");
        Assert.Equal(SceneNames.Selection, spa.Run.Scene);
        Assert.NotNull(spa.Engine.Find("SpaBtnDone"));
        Assert.Null(spa.Engine.Find("MakeUpBtnDone"));
        Assert.Null(spa.Engine.Find("PlaygroundBtnDone"));
    }

    [Fact]
    public void AfterThePlaygroundIsCleanedItsCardHasASticker()
    {
        var run = new PlaygroundRun();
        // Checked before playing, so the sticker found later must come from this playthrough.
        Assert.Null(run.Engine.Find("PlaygroundBtnDone"));
        PlaygroundPlaythrough.Play(run);
        Assert.Equal(SceneNames.Selection, run.Engine.Scenes.Current!.Name);
        Assert.NotNull(run.Engine.Find("PlaygroundBtnDone"));
        Assert.Null(run.Engine.Find("SpaBtnDone"));
    }
}
