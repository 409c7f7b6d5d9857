using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Tests.App;

/// <summary>Runs of the title scene: until the splash has ended and the menu is in place.</summary>
internal static class TitleRun
{
    public static GameRun ToMenu(EngineOptions? options = null)
    {
        var run = new GameRun(SceneNames.Title, options);
        WaitForMenu(run);
        return run;
    }

    public static void WaitForMenu(GameRun run)
    {
        run.StepUntil(() => run.Find("MainMenu").Position == Vector3.Zero);
        run.Step(2);
    }
}
