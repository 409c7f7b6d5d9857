namespace Makeover.Desktop.Window;

/// <summary>
/// Hands the left button's presses and releases to the game a frame at a time, none lost and in order.
/// A frame takes a press, a release, or a press and its release (a tap); it never takes a release and
/// then a new press, because the game would not see the first press end, so such a press waits for the
/// next frame. A press or release that repeats the button's state is dropped, so a host that can only
/// look at the button once a frame may add what it sees every frame.
/// </summary>
public sealed class ButtonTransitions
{
    // Room made up front, so that the first presses allocate nothing.
    private readonly Queue<bool> _waiting = new(16);

    /// <summary>The button as the game was last told.</summary>
    public bool Down { get; private set; }

    /// <summary>A press (true) or a release (false).</summary>
    public void Add(bool down) => _waiting.Enqueue(down);

    /// <summary>Forgets what is waiting (the game was paused and takes nothing from that time).</summary>
    public void Clear() => _waiting.Clear();

    /// <summary>The changes for the coming frame, in order.</summary>
    public void TakeFrame(List<bool> frame)
    {
        frame.Clear();
        while (_waiting.TryPeek(out bool down))
        {
            if (down == Down) _waiting.Dequeue();
            else if (down && frame.Count > 0) return;
            else
            {
                _waiting.Dequeue();
                frame.Add(down);
                Down = down;
                if (!down) return;
            }
        }
    }
}
