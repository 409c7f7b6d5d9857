using Makeover.Platform.Engine;

namespace Makeover.Platform.Tweens;

/// <summary>
/// The motion tween service: move, scale and rotate an object to a destination over a time or at a
/// speed. A newer tween of the same kind (move, scale or rotate) on an object replaces the one running.
/// The start value is taken when a tween begins, after its delay. Pause, resume and stop act on all the
/// motion tweens of an object. Tweens of destroyed objects end.
/// </summary>
public sealed class MotionTweens
{
    // Room for this many tweens at once is made up front; the lists grow together past it.
    private const int Room = 32;

    private readonly SceneEngine _engine;
    private readonly List<MotionTween> _tweens = new(Room);
    private readonly List<(SceneObject Target, Motion Request)> _completing = new(Room);

    // Ended tweens, reused by later requests: starting a tween and running it allocate nothing.
    private readonly List<MotionTween> _free = new(Room);

    internal MotionTweens(SceneEngine engine) => _engine = engine;

    /// <summary>Moves the world position, or the local position when <see cref="Motion.Local"/> is set.</summary>
    public void MoveTo(SceneObject target, Motion motion) => Start(target, MotionKind.Move, motion);

    /// <summary>Scales the local scale.</summary>
    public void ScaleTo(SceneObject target, Motion motion) => Start(target, MotionKind.Scale, motion);

    /// <summary>
    /// Turns the world Euler angles (local when <see cref="Motion.Local"/> is set) in degrees. Angles are
    /// taken literally, not wrapped: −1080 from 0 is three turns.
    /// </summary>
    public void RotateTo(SceneObject target, Motion motion) => Start(target, MotionKind.Rotate, motion);

    /// <summary>Holds the motion tweens the object has now where they are (their delays wait too); tweens started later run.</summary>
    public void Pause(SceneObject target) => SetPaused(target, true);

    public void Resume(SceneObject target) => SetPaused(target, false);

    /// <summary>Ends every motion tween of the object where it is, without completion.</summary>
    public void Stop(SceneObject target) => End(target, kind: null);

    /// <summary>Whether the object's scale tween is still the one started with this very request (no newer one replaced it).</summary>
    public bool IsScalingBy(SceneObject target, Motion request)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target && tween.Kind == MotionKind.Scale) return ReferenceEquals(tween.Request, request);
        return false;
    }

    /// <summary>Number of motion tweens on the object (running, paused or waiting out a delay).</summary>
    public int CountOn(SceneObject target)
    {
        if (Gone(target)) return 0;
        int count = 0;
        foreach (var tween in _tweens)
            if (tween.Target == target) count++;
        return count;
    }

    internal void Advance(float deltaTime)
    {
        // Only transforms are written in this loop; game code (completion handlers) runs after it, so
        // tweens that handlers start or stop never disturb it, and new ones first move on the next frame.
        // Tweens of a destroyed object end silently; they belong to the object, so inactive objects and
        // removed components do not end them. Landed ones end too, and their completions run in start order.
        if (_completing.Capacity < _tweens.Capacity) _completing.Capacity = _tweens.Capacity;
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (Gone(tween.Target)) { Pool(tween); continue; }
            if (tween.Paused || !tween.Step(deltaTime)) { _tweens[kept++] = tween; continue; }
            // The request is kept apart, so a completion handler may already reuse the tween's object.
            _completing.Add((tween.Target, tween.Request));
            Pool(tween);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        try
        {
            foreach (var (target, request) in _completing) MotionTween.Complete(target, request);
        }
        finally { _completing.Clear(); }
    }

    private void Start(SceneObject target, MotionKind kind, Motion motion)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Engine != _engine) throw new ArgumentException($"'{target.Name}' belongs to another engine.", nameof(target));
        if (!(motion.Time >= 0)) throw new ArgumentOutOfRangeException(nameof(motion), motion.Time, "Time must not be negative.");
        if (!(motion.Delay >= 0)) throw new ArgumentOutOfRangeException(nameof(motion), motion.Delay, "Delay must not be negative.");
        if (motion.Speed is { } speed && !(speed > 0)) throw new ArgumentOutOfRangeException(nameof(motion), speed, "Speed must be positive.");
        WarnOfUnansweredCompletion(target, motion);
        // A newer tween of the same kind on the same object replaces the running one at once.
        End(target, kind);
        MotionTween tween;
        if (_free.Count > 0)
        {
            tween = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            tween.Restart(target, kind, motion);
        }
        else tween = new MotionTween(target, kind, motion);
        _tweens.Add(tween);
        // Every tween may end in one frame: the pool then has room for all of them.
        if (_free.Capacity < _tweens.Capacity) _free.Capacity = _tweens.Capacity;
    }

    /// <summary>Ends the object's tweens of a kind (of every kind when null) where they are, keeping the order of the rest.</summary>
    private void End(SceneObject target, MotionKind? kind)
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Target == target && (kind == null || tween.Kind == kind)) Pool(tween);
            else _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void Pool(MotionTween tween)
    {
        tween.Release();
        _free.Add(tween);
    }

    // Told when the tween starts, so a completion handler that nothing offers shows even if the tween never lands.
    private void WarnOfUnansweredCompletion(SceneObject target, Motion motion)
    {
        if (string.IsNullOrEmpty(motion.OnComplete)) return;
        var receiver = motion.CompleteTarget ?? target;
        if (!HandlerCalls.Resolves(receiver, motion.OnComplete, withArgument: false))
            _engine.Log.Warning(HandlerCalls.Unanswered(receiver, motion.OnComplete, withArgument: false) + $", named by a tween of \"{target.Name}\"");
    }

    private void SetPaused(SceneObject target, bool paused)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target) tween.Paused = paused;
    }

    private static bool Gone(SceneObject obj) => obj.IsDestroyed || obj.DestroyPending;
}
