using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Tests.App;

/// <summary>Runs of the title scene: until the splash has ended and the menu is in place.</summary>
internal static class TitleRun
{
    /// <summary>A returning player's title (privacy page accepted, consent answered) with the menu in place.</summary>
    public static GameRun ToMenu(EngineOptions? options = null)
    {
        var run = new GameRun(SceneNames.Title, options);
        Returning(run);
        WaitForMenu(run);
        return run;
    }

    /// <summary>Stores what a player who accepted the privacy page and the consent question has stored (before the first frame).</summary>
    public static void Returning(GameRun run)
    {
        run.Engine.Preferences.SetInt("Privacy", 1);
        run.Engine.Preferences.SetInt("ConsentSet", 1);
    }

    public static void WaitForMenu(GameRun run)
    {
        run.StepUntil(() => run.Find("MainMenu").Position == Vector3.Zero);
        run.Step(2);
    }
}
