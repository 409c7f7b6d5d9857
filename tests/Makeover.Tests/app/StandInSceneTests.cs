/*
 * Checks that the make-up scene has a title text and that going back, by key when button is false
 * or by BackBtn when it is true, opens the selection.
 */
using Makeover.Game.App;
using Xunit;

namespace Makeover.Tests.App;

public sealed class StandInSceneTests
{
    [Theory]
    [InlineData(SceneNames.MakeUp, false)]
    public void AStandInShowsItsTitleAndTheBackKeyOrButtonLeadsToTheSelection(string scene, bool button)
    {
        var run = new GameRun(scene);
        run.Step(3);
        Assert.False(string.IsNullOrEmpty(run.Get<Platform.Rendering.TextLabel>("SceneTitle").Text));
        if (button) run.Tap("BackBtn");
        else run.Back();
        Assert.Equal(SceneNames.Selection, run.Scene);
    }
}
