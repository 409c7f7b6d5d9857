using Makeover.Platform.Engine;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Full screen on F11 or Alt+Enter, and whenever the game asks for it through its screen settings.
/// Full screen is a borderless window over the whole monitor, so the monitor keeps its resolution.
/// The player's choice is kept in the preferences ("FullScreen", 1 or 0) and holds at the next start.
/// </summary>
public sealed class FullScreenSwitch
{
    public const string PreferenceKey = "FullScreen";

    private bool _applied;

    /// <summary>The game starts as the player last left it.</summary>
    public static void Restore(SceneEngine engine) => engine.Screen.FullScreen = engine.Preferences.GetInt(PreferenceKey) == 1;

    /// <summary>True in the frame that changed the window between full screen and windowed.</summary>
    public bool Update(SceneEngine engine, WindowInput keys)
    {
        var screen = engine.Screen;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                   || keys.WasPressed(KeyboardKey.LeftAlt) || keys.WasPressed(KeyboardKey.RightAlt);
        bool enter = keys.WasPressed(KeyboardKey.Enter) || keys.WasPressed(KeyboardKey.KpEnter);
        if (keys.WasPressed(KeyboardKey.F11) || (alt && enter)) screen.FullScreen = !_applied;
        if (screen.FullScreen == _applied) return false;
        Raylib.ToggleBorderlessWindowed();
        _applied = screen.FullScreen;
        if (engine.Preferences.GetInt(PreferenceKey) != (_applied ? 1 : 0)) engine.Preferences.SetInt(PreferenceKey, _applied ? 1 : 0);
        return true;
    }
}
