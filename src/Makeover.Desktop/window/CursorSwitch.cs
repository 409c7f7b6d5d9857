using Makeover.Platform.Engine;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>Shows or hides the mouse cursor over the window as the game's screen settings say.</summary>
public sealed class CursorSwitch
{
    private bool _shown = true;

    public void Update(Screen screen)
    {
        if (screen.CursorVisible == _shown) return;
        if (screen.CursorVisible) Raylib.ShowCursor();
        else Raylib.HideCursor();
        _shown = screen.CursorVisible;
    }
}
