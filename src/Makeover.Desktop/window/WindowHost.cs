using Makeover.Desktop.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Runs the game in a native window: 1440 x 960 at the start, resizable, the 960 x 640 design screen
/// letterboxed into it and drawn at the window's real resolution, or where and as large as the player
/// last left it, full screen included. Escape is the game's back key and never closes the window;
/// M switches all sound off and on; closing the window ends the run.
/// </summary>
public static class WindowHost
{
    public const int StartWidth = 1440, StartHeight = 960;
    public const string Title = "Makeover";

    /// <summary>Runs until the session ends or the window is closed; 2 when no window can be opened.</summary>
    public static int Run(SceneEngine engine, RunSession session, WindowWatch? watch = null)
    {
        if (!DisplayCheck.WindowCanOpen())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        var loop = new WindowLoop(engine, session, StartWidth, StartHeight, watch);
        RaylibLog.ErrorsOnly();
        Raylib.SetConfigFlags(watch is { Unpaced: true } ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            loop.Dispose();
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(Screen.DesignWidth / 4, Screen.DesignHeight / 4);
            loop.PlaceWindow();
            FullScreenSwitch.Restore(engine);
            // Flipped sprites turn their quads over; nothing here is one-sided.
            Rlgl.DisableBackfaceCulling();
            loop.Run();
            return 0;
        }
        finally
        {
            loop.Dispose();
            (engine.Audio as RaylibAudio)?.Dispose();
            Raylib.CloseWindow();
        }
    }
}
