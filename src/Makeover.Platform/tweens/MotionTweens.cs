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
    private readonly SceneEngine _engine;
    private readonly List<MotionTween> _tweens = new();
    private readonly List<MotionTween> _landed = new();
    private readonly List<MotionTween> _completing = new();
    private readonly Predicate<MotionTween> _ended;

    internal MotionTweens(SceneEngine engine)
    {
        _engine = engine;
        _ended = t => Gone(t.Target) || _landed.Contains(t); // made once: a frame allocates nothing
    }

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
    public void Stop(SceneObject target) => _tweens.RemoveAll(t => t.Target == target);

    /// <summary>Whether the object's scale tween is still the one started with this very request (no newer one replaced it).</summary>
    public bool IsScalingBy(SceneObject target, Motion request)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target && tween.Kind == MotionKind.Scale) return ReferenceEquals(tween.Request, request);
        return false;
    }

    /// <summary>Number of motion tweens on the object (running, paused or waiting out a delay).</summary>
    public int CountOn(SceneObject target) => _tweens.Count(t => t.Target == target && !Gone(t.Target));

    internal void Advance(float deltaTime)
    {
        // Only transforms are written in this loop; game code (completion handlers) runs after it, so
        // tweens that handlers start or stop never disturb it, and new ones first move on the next frame.
        foreach (var tween in _tweens)
            if (!tween.Paused && !Gone(tween.Target) && tween.Step(deltaTime)) _landed.Add(tween);
        // Tweens of a destroyed object end silently; they belong to the object, so inactive objects and
        // removed components do not end them.
        _tweens.RemoveAll(_ended);
        _completing.AddRange(_landed);
        _landed.Clear();
        foreach (var tween in _completing) tween.Complete();
        _completing.Clear();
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
        _tweens.RemoveAll(t => t.Target == target && t.Kind == kind);
        _tweens.Add(new MotionTween(target, kind, motion));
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
