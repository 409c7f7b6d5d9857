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

    /// <summary>Runs a booted game until the session ends or the window is closed; 2 when no window can be opened.</summary>
    public static int Run(SceneEngine engine, RunSession session, WindowWatch? watch = null) => Run(() => session, watch);

    /// <summary>
    /// Opens the window while another thread starts the game and takes its first step, since each takes
    /// about as long as the other. All that speaks to the window system (the window, the pointer's
    /// listener, the audio device) stays on this thread: the X library is not safe to share between
    /// threads while a window opens. The window opens hidden and shows once the game has started, so a
    /// start that is refused on the way (the start gives no session and has said why) shows nothing: 1.
    /// </summary>
    public static int Run(Func<RunSession?> start, WindowWatch? watch = null)
    {
        if (!DisplayCheck.WindowCanOpen())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        var starting = Task.Run(() => Prepare(start, watch));
        RaylibLog.ErrorsOnly();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(watch is { Unpaced: true } ? flags : flags | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        WindowLoop? loop = null;
        try
        {
            loop = starting.GetAwaiter().GetResult();
            if (loop == null) return 1;
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
                return 2;
            }
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(Screen.DesignWidth / 4, Screen.DesignHeight / 4);
            loop.PlaceWindow();
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            // Flipped sprites turn their quads over; nothing here is one-sided.
            Rlgl.DisableBackfaceCulling();
            using var input = new WindowInput();
            loop.Run(input);
            return 0;
        }
        finally
        {
            loop?.Dispose();
            (loop?.Engine.Audio as RaylibAudio)?.Dispose();
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    /// <summary>The game started and its loop made, the first frame's pictures rasterizing.</summary>
    private static WindowLoop? Prepare(Func<RunSession?> start, WindowWatch? watch)
    {
        var session = start();
        return session == null ? null : new WindowLoop(session.Engine, session, StartWidth, StartHeight, watch);
    }
}
