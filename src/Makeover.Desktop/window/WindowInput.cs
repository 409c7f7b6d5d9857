using System.Numerics;
using Makeover.Platform.Input;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Turns the window's mouse and keys into the engine's input events: the left button and pointer
/// moves in design pixels (through the letterbox), and Escape as the back key. Raylib on the desktop
/// reports the mouse as touch point 0 as well, so touches are not forwarded a second time.
/// Keys come from Raylib's queue of presses, which keeps a key tapped faster than a frame; such a
/// back key is held for one frame, so the game sees it. Raylib has no such queue for the mouse
/// buttons, so the presses and releases come from the window system itself where it allows it (see
/// <see cref="IPointerButtons"/>); elsewhere the button is looked at once a frame.
/// </summary>
public sealed class WindowInput : IDisposable
{
    /// <summary>Room for a frame's keys and button changes made up front, so that the first press allocates nothing.</summary>
    private const int Room = 16;

    private readonly List<KeyboardKey> _pressed = new(Room);
    private readonly IPointerButtons? _listener = PointerButtons.Open();
    private readonly ButtonTransitions _buttons = new();
    private readonly ButtonWitness _witness = new();
    private readonly List<bool> _heard = new(Room), _frame = new(Room);
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _backHeld;

    /// <summary>True when the key went down during the last frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);

    /// <summary>Reads this frame's input from Raylib and queues it for the engine; call once per frame.</summary>
    public void Queue(InputState input, Letterbox view)
    {
        ReadKeys();
        var pointer = Raylib.GetMousePosition();
        if (_listener != null)
        {
            _heard.Clear();
            _listener.Read(_heard, ref pointer);
            _witness.Frame(_heard, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), _buttons);
        }
        else _buttons.Add(Raylib.IsMouseButtonDown(MouseButton.Left));

        var at = view.ToDesign(pointer);
        if (at != _lastPointer)
        {
            input.Queue(new InputEvent(InputKind.PointerMove, at.X, at.Y));
            _lastPointer = at;
        }
        _buttons.TakeFrame(_frame);
        foreach (bool down in _frame) input.Queue(new InputEvent(down ? InputKind.PointerDown : InputKind.PointerUp, at.X, at.Y));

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

    /// <summary>
    /// For a frame the game does not run (it is paused): what came in is dropped, and a press or a back
    /// key the game holds is let go, so nothing stays held when it goes on.
    /// </summary>
    public void Drop(InputState input)
    {
        ReadKeys();
        _heard.Clear();
        var ignored = Vector2.Zero;
        _listener?.Read(_heard, ref ignored);
        _buttons.Clear();
        _buttons.Add(false);
        _buttons.TakeFrame(_frame);
        if (_frame.Count > 0) input.Queue(new InputEvent(InputKind.PointerUp, _lastPointer.X, _lastPointer.Y));
        if (!_backHeld) return;
        input.Queue(new InputEvent(InputKind.BackUp));
        _backHeld = false;
    }

    private void ReadKeys()
    {
        _pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    public void Dispose() => _listener?.Dispose();
}
