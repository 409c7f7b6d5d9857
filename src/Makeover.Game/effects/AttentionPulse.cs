using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>
/// A scale that breathes above where it started, marking what the player should do next. Removing the
/// pulse settles the scale back to its start, so a thing that stops inviting also stops moving.
/// </summary>
public abstract class AttentionPulse : Component, IAttentionCue
{
    public bool Inviting => IsActiveAndEnabled;

    private const float SettleTime = 0.15f;

    private System.Numerics.Vector3 _rest;
    private Motion? _breathing;

    protected abstract float Rise { get; }
    protected abstract float PassTime { get; }
    protected abstract Curve Curve { get; }

    protected override void OnStart()
    {
        _rest = Owner.LocalScale;
        _breathing = new Motion { X = _rest.X + Rise, Y = _rest.Y + Rise, Time = PassTime, Curve = Curve, Loop = LoopMode.PingPong };
        Engine.Motion.ScaleTo(Owner, _breathing);
    }

    protected override void OnDestroy()
    {
        // A scale tween started since (a shrink into the bin, a pop) has the last word.
        if (_breathing == null || Owner.IsDestroyed || !Engine.Motion.IsScalingBy(Owner, _breathing)) return;
        Engine.Motion.ScaleTo(Owner, new Motion { X = _rest.X, Y = _rest.Y, Time = SettleTime, Curve = Curve.SineInOut });
    }

    /// <summary>Every pulse on the object stops.</summary>
    public static void StopOn(SceneObject obj)
    {
        foreach (var pulse in obj.GetComponents<AttentionPulse>()) obj.RemoveComponent(pulse);
    }
}
