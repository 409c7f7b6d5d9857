using Makeover.Platform.Engine;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Full screen on F11 or Alt+Enter, and whenever the game asks for it through its screen settings.
/// Full screen is a borderless window over the whole monitor, so the monitor keeps its resolution.
/// </summary>
public sealed class FullScreenSwitch
{
    private bool _applied;

    public void Update(Screen screen)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            screen.FullScreen = !_applied;
        if (screen.FullScreen == _applied) return;
        Raylib.ToggleBorderlessWindowed();
        _applied = screen.FullScreen;
    }
}
