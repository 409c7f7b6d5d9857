using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Tweens;

/// <summary>One running request of the motion tween service; the service reuses an ended one for a later request.</summary>
internal sealed class MotionTween
{
    private readonly TweenClock _clock = new(0);
    private Motion _motion = null!;
    private Vector3 _start;
    private Vector3 _destination;
    private double _duration;
    private bool _returning;

    public MotionTween(SceneObject target, MotionKind kind, Motion motion) => Restart(target, kind, motion);

    public SceneObject Target { get; private set; } = null!;
    public MotionKind Kind { get; private set; }
    public Motion Request => _motion;
    public bool Paused { get; set; }

    /// <summary>Makes this the tween of a new request, as a new one would be.</summary>
    public void Restart(SceneObject target, MotionKind kind, Motion motion)
    {
        Target = target;
        Kind = kind;
        _motion = motion;
        _clock.Restart(motion.Delay);
        _start = _destination = default;
        _duration = 0;
        _returning = false;
        Paused = false;
    }

    /// <summary>Lets go of the object and the request once the tween has ended, so a pooled tween keeps nothing alive.</summary>
    public void Release()
    {
        Target = null!;
        _motion = null!;
    }

    /// <summary>Moves the tween on by one step; true when a once tween has just landed on its destination.</summary>
    public bool Step(float deltaTime)
    {
        if (_clock.Advance(deltaTime)) Begin();
        if (!_clock.Begun) return false;
        if (_clock.PassDone(_duration))
        {
            if (_motion.Loop == LoopMode.None)
            {
                // The last step lands exactly on the destination, whatever the frame times add up to.
                Write(_destination);
                return true;
            }
            // Loop restarts each pass from the start value read when the tween began; ping-pong turns
            // round, each leg lasting one pass with the curve applied to it afresh.
            _clock.NextPass(_duration);
            if (_motion.Loop == LoopMode.PingPong) _returning = !_returning;
        }
        var (from, to) = _returning ? (_destination, _start) : (_start, _destination);
        Write(Vector3.Lerp(from, to, Curves.Evaluate(_motion.Curve, _clock.Progress(_duration))));
        return false;
    }

    /// <summary>Calls a request's completion handler by name on its completion target, or on the tweened object.</summary>
    public static void Complete(SceneObject target, Motion motion)
    {
        if (motion.OnComplete is { } handler) (motion.CompleteTarget ?? target).CallHandler(handler);
    }

    // The start value is read when the tween begins, after its delay; so is the length of a pass given by speed.
    private void Begin()
    {
        _start = Read();
        _destination = new Vector3(_motion.X ?? _start.X, _motion.Y ?? _start.Y, _motion.Z ?? _start.Z);
        _duration = _motion.Speed is { } speed ? Vector3.Distance(_start, _destination) / speed : _motion.Time;
    }

    private Vector3 Read() => Kind switch
    {
        MotionKind.Move => _motion.Local ? Target.LocalPosition : Target.Position,
        MotionKind.Scale => Target.LocalScale,
        _ => _motion.Local ? Target.LocalEulerAngles : Target.EulerAngles,
    };

    // Only the components the request names change; the others keep whatever value they have at this step.
    private void Write(Vector3 value)
    {
        var current = Read();
        value = new Vector3(_motion.X.HasValue ? value.X : current.X, _motion.Y.HasValue ? value.Y : current.Y, _motion.Z.HasValue ? value.Z : current.Z);
        switch (Kind)
        {
            case MotionKind.Move when _motion.Local: Target.LocalPosition = value; break;
            case MotionKind.Move: Target.Position = value; break;
            case MotionKind.Scale: Target.LocalScale = value; break;
            case MotionKind.Rotate when _motion.Local: Target.LocalEulerAngles = value; break;
            default: Target.EulerAngles = value; break;
        }
    }
}
