using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.Makeup;

/// <summary>
/// A table item that hops now and then while it can be pressed and no grid is open, so a child who
/// cannot read sees what to press. The items hop in turn, <see cref="Delay"/> seconds into each round.
/// The hop is worked out here each frame rather than by a tween, so waiting allocates nothing.
/// </summary>
public sealed class HopWhileWaiting : Component, Effects.IAttentionCue
{
    public const float Round = 2.4f;
    private const float HopSeconds = 0.32f, HopHeight = 0.16f;

    public float Delay { get; set; }

    private float _clock;
    private Vector3 _rest;
    private SceneObject? _grids;

    protected override void OnStart()
    {
        _rest = Owner.LocalPosition;
        _grids = Engine.Find(MakeupLayout.CanvasGrid);
    }

    protected override void OnFrame()
    {
        _clock = Waiting() ? (_clock + Time.DeltaTime) % Round : 0;
        float hop = (_clock - Delay) / HopSeconds;
        float lift = _clock > 0 && hop is > 0 and < 1 ? 4 * HopHeight * hop * (1 - hop) : 0;
        Owner.LocalPosition = _rest + new Vector3(0, lift, 0);
    }

    public bool Inviting => IsActiveAndEnabled && Waiting();

    private bool Waiting()
    {
        if (Owner.GetComponent<TouchButton>() is not { Enabled: true }) return false;
        var grids = _grids!.Children;
        for (int i = 0; i < grids.Count; i++)
            if (GridControl.IsOpen(grids[i])) return false;
        return true;
    }
}
