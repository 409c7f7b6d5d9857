using System.Numerics;
using Makeover.Platform.Input;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Turns the window's mouse and keys into the engine's input events: the left button and pointer
/// moves in design pixels (through the letterbox), and Escape as the back key. Raylib on the
/// desktop reports the mouse as touch point 0 as well, so touches are not forwarded a second time.
/// </summary>
public sealed class WindowInput
{
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    public void Queue(InputState input, Letterbox view)
    {
        var at = view.ToDesign(Raylib.GetMousePosition());
        if (at != _lastPointer)
        {
            input.Queue(new InputEvent(InputKind.PointerMove, at.X, at.Y));
            _lastPointer = at;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Queue(new InputEvent(InputKind.PointerDown, at.X, at.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Queue(new InputEvent(InputKind.PointerUp, at.X, at.Y));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.Queue(new InputEvent(InputKind.BackDown));
        if (Raylib.IsKeyReleased(KeyboardKey.Escape)) input.Queue(new InputEvent(InputKind.BackUp));
    }
}
