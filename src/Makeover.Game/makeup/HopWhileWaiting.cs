using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.Makeup;

/// <summary>
/// A table item that hops now and then while it can be pressed and no grid is open, so a child who
/// cannot read sees what to press. The items hop in turn, <see cref="Delay"/> seconds into each round.
/// </summary>
public sealed class HopWhileWaiting : Component
{
    public const float Round = 2.4f;
    public float Delay { get; set; }

    private float _clock;

    protected override void OnFrame()
    {
        if (!Waiting())
        {
            _clock = 0;
            return;
        }
        float before = _clock;
        _clock += Time.DeltaTime;
        if (before < Delay && _clock >= Delay) Jump.InPlace(Owner, 0.16f, 0.32f);
        if (_clock >= Round) _clock -= Round;
    }

    private bool Waiting()
    {
        if (Owner.GetComponent<TouchButton>() is not { Enabled: true }) return false;
        foreach (var grid in Engine.Find(MakeupLayout.CanvasGrid)!.Children)
            if (GridControl.IsOpen(grid)) return false;
        return true;
    }
}
