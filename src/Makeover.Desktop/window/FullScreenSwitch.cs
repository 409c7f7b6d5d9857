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

    public void Update(Screen screen, WindowInput keys)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                   || keys.WasPressed(KeyboardKey.LeftAlt) || keys.WasPressed(KeyboardKey.RightAlt);
        bool enter = keys.WasPressed(KeyboardKey.Enter) || keys.WasPressed(KeyboardKey.KpEnter);
        if (keys.WasPressed(KeyboardKey.F11) || (alt && enter)) screen.FullScreen = !_applied;
        if (screen.FullScreen == _applied) return;
        Raylib.ToggleBorderlessWindowed();
        _applied = screen.FullScreen;
    }
}
