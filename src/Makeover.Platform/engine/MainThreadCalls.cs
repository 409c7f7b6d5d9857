namespace Makeover.Platform.Engine;

/// <summary>
/// Calls that services hand to the game's main thread. Each one runs at the start of a frame (right after
/// the frame's input and time, before any component step), in the order of its due time and then of
/// posting; a call posted while the due ones run waits for the next frame, so a call that posts itself
/// again can never hold up a frame. Posting is safe from any thread.
/// </summary>
public sealed class MainThreadCalls
{
    private readonly Time _time;
    private readonly List<(double Due, long Order, Action Call)> _waiting = new();
    private readonly List<(double Due, long Order, Action Call)> _due = new();
    private long _posted;

    internal MainThreadCalls(Time time) => _time = time;

    /// <summary>Runs the call at the start of the next frame.</summary>
    public void Post(Action call) => PostAfter(0, call);

    /// <summary>Runs the call at the start of the first frame that begins at least this many game seconds from now.</summary>
    public void PostAfter(double seconds, Action call)
    {
        lock (_waiting) _waiting.Add((_time.TimeSinceStart + Math.Max(0, seconds), ++_posted, call));
    }

    /// <summary>How many calls wait to run.</summary>
    public int Waiting
    {
        get { lock (_waiting) return _waiting.Count; }
    }

    private static readonly Comparison<(double Due, long Order, Action Call)> InTurn =
        (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    // Without LINQ or new lists: it runs every frame.
    internal void RunDue()
    {
        double now = _time.TimeSinceStart;
        lock (_waiting)
        {
            _due.Clear();
            for (int i = _waiting.Count - 1; i >= 0; i--)
            {
                if (_waiting[i].Due > now) continue;
                _due.Add(_waiting[i]);
                _waiting.RemoveAt(i);
            }
        }
        if (_due.Count == 0) return;
        _due.Sort(InTurn);
        // A call may post again (into the waiting list), never into the list being run.
        for (int i = 0; i < _due.Count; i++) _due[i].Call();
    }
}
