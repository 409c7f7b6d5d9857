using System.Numerics;
using Makeover.Platform.Input;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Turns the window's mouse and keys into the engine's input events: the left button and pointer
/// moves in design pixels (through the letterbox), and Escape as the back key. Raylib on the desktop
/// reports the mouse as touch point 0 as well, so touches are not forwarded a second time.
/// Keys come from Raylib's queue of presses, which keeps a key tapped faster than a frame; such a
/// back key is held for one frame, so the game sees it. (Raylib has no such queue for mouse buttons:
/// a click shorter than a frame goes unseen.)
/// </summary>
public sealed class WindowInput
{
    private readonly List<KeyboardKey> _pressed = new();
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _backHeld;

    /// <summary>True when the key went down during the last frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);

    /// <summary>Reads this frame's input from Raylib and queues it for the engine; call once per frame.</summary>
    public void Queue(InputState input, Letterbox view)
    {
        _pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);

        var at = view.ToDesign(Raylib.GetMousePosition());
        if (at != _lastPointer)
        {
            input.Queue(new InputEvent(InputKind.PointerMove, at.X, at.Y));
            _lastPointer = at;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Queue(new InputEvent(InputKind.PointerDown, at.X, at.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Queue(new InputEvent(InputKind.PointerUp, at.X, at.Y));

        if (WasPressed(KeyboardKey.Escape) && !_backHeld)
        {
            input.Queue(new InputEvent(InputKind.BackDown));
            _backHeld = true;
        }
        else if (_backHeld && !Raylib.IsKeyDown(KeyboardKey.Escape))
        {
            input.Queue(new InputEvent(InputKind.BackUp));
            _backHeld = false;
        }
    }
}
