using System.Numerics;

namespace Makeover.Platform.Input;

/// <summary>
/// The input of one frame. Hosts queue events at any time; at the start of each frame the queue is
/// applied at once, so every query during the frame sees the same state.
/// </summary>
public sealed class InputState
{
    // Two lists in turn, the frame's events and the queue for the next one: starting a frame allocates nothing.
    private readonly object _gate = new();
    private List<InputEvent> _queue = new(), _frameEvents = new();
    private readonly List<Touch> _touches = new();

    /// <summary>Pointer position in design pixels.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1000, -1000);
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }

    /// <summary>The back key (Escape on the desktop), polled as held.</summary>
    public bool BackHeld => _backDown && !_backTaken;

    private bool _backDown, _backTaken;

    /// <summary>
    /// Something in front of the game (a full-screen ad) answers the back key: until it is pressed
    /// again, the game sees it up.
    /// </summary>
    public void TakeBack() => _backTaken = _backDown;

    /// <summary>True when the device reports touch input (a touch screen is in use).</summary>
    public bool TouchSupported { get; set; }
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The events applied at the start of this frame, in order (for recording).</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frameEvents;

    public void Queue(InputEvent e)
    {
        lock (_gate) _queue.Add(e);
    }

    internal void BeginFrame()
    {
        lock (_gate)
        {
            (_frameEvents, _queue) = (_queue, _frameEvents);
            _queue.Clear();
        }
        var events = _frameEvents;
        PointerWentDown = PointerWentUp = false;
        _touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < _touches.Count; i++) _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };

        foreach (var e in events)
        {
            var at = new Vector2(e.X, e.Y);
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    PointerPosition = at;
                    PointerHeld = true;
                    PointerWentDown = true;
                    break;
                case InputKind.PointerMove:
                    PointerPosition = at;
                    break;
                case InputKind.PointerUp:
                    PointerPosition = at;
                    PointerHeld = false;
                    PointerWentUp = true;
                    break;
                case InputKind.BackDown:
                    _backDown = true;
                    _backTaken = false;
                    break;
                case InputKind.BackUp:
                    _backDown = false;
                    _backTaken = false;
                    break;
                case InputKind.TouchBegin:
                    for (int i = TouchIndex(e.Finger); i >= 0; i = TouchIndex(e.Finger)) _touches.RemoveAt(i);
                    _touches.Add(new Touch(e.Finger, at, TouchPhase.Began));
                    break;
                case InputKind.TouchMove:
                    UpdateTouch(e.Finger, at, TouchPhase.Moved);
                    break;
                case InputKind.TouchEnd:
                    UpdateTouch(e.Finger, at, TouchPhase.Ended);
                    break;
            }
        }
    }

    private void UpdateTouch(int finger, Vector2 at, TouchPhase phase)
    {
        int i = TouchIndex(finger);
        if (i < 0) return;
        // A touch that began this frame keeps reporting Began until the next frame.
        var keep = _touches[i].Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
        _touches[i] = new Touch(finger, at, keep);
    }

    // A loop, not a lambda: one that captured the event or the finger would be made anew for every event.
    private int TouchIndex(int finger)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == finger) return i;
        return -1;
    }
}
