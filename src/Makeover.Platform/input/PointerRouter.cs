using Makeover.Platform.Engine;
using Makeover.Platform.Physics;

namespace Makeover.Platform.Input;

/// <summary>
/// Sends the pointer's press, drag and release steps to the object it pressed.
/// Screen buttons first: when the pointer goes down on a live UI button (the front-most one, see
/// <see cref="Ui.UiButton.TopmostAt"/>), that button takes the press and no world object gets it; the
/// button is told on release, wherever the pointer is, and clicks when both lie on it.
/// Picking: otherwise, when the pointer goes down, a ray from the main camera through the pointer meets
/// the colliders under it; the front-most one wins: the smallest hit distance (nearest to the camera),
/// then the higher sprite sorting layer and order, then the object created last. That object is held until
/// the pointer is lifted: every frame in between, all pointer handlers on it get a drag step (handlers
/// attached during the hold included), and on lifting a release step. The held object stops getting
/// steps when it is destroyed or deactivated.
/// </summary>
public sealed class PointerRouter
{
    private readonly SceneEngine _engine;

    internal PointerRouter(SceneEngine engine) => _engine = engine;

    /// <summary>The object the pointer pressed and still holds, or null.</summary>
    public SceneObject? Held { get; private set; }

    /// <summary>True in a frame whose pointer press went to a UI button, so world colliders must ignore it.</summary>
    public bool PressTakenByUi { get; private set; }

    private Ui.UiButton? _heldButton;
    private readonly List<Component> _handlers = new();

    private enum Step { Press, Drag, Release }

    internal void Dispatch()
    {
        var input = _engine.Input;
        PressTakenByUi = false;
        if (input.PointerWentDown)
        {
            _heldButton = Ui.UiButton.TopmostAt(_engine, input.PointerPosition);
            PressTakenByUi = _heldButton != null;
            Held = PressTakenByUi ? null : Pick(input.PointerPosition);
            if (Held != null) Send(Step.Press, input.PointerPosition);
        }
        if (_heldButton != null && !input.PointerHeld)
        {
            var released = _heldButton;
            _heldButton = null;
            released.Release(input.PointerPosition);
        }
        if (Held != null && (Held.IsDestroyed || !Held.ActiveInHierarchy)) Held = null;
        if (Held == null) return;
        if (input.PointerHeld)
        {
            Send(Step.Drag, input.PointerPosition);
        }
        else
        {
            Send(Step.Release, input.PointerPosition);
            Held = null;
        }
    }

    /// <summary>One step to the held object's handlers as they are now (handlers may add or remove components).</summary>
    private void Send(Step step, System.Numerics.Vector2 at)
    {
        if (Held == null) return;
        _handlers.Clear();
        _handlers.AddRange(Held.Components);
        foreach (var c in _handlers)
        {
            if (c is not IPointerHandler handler || !c.IsActiveAndEnabled) continue;
            if (step == Step.Press) handler.OnPointerPress(at);
            else if (step == Step.Drag) handler.OnPointerDrag(at);
            else handler.OnPointerRelease(at);
        }
        _handlers.Clear();
    }

    private SceneObject? Pick(System.Numerics.Vector2 screen)
    {
        var camera = _engine.MainCamera;
        if (camera == null) return null;
        var hits = _engine.Physics.RaycastAll(camera.ScreenPointToRay(screen));
        RaycastHit? best = null;
        foreach (var hit in hits)
            if (best == null || InFront(hit, best.Value)) best = hit;
        return best?.Collider.Owner;
    }

    private static bool InFront(RaycastHit a, RaycastHit b)
    {
        if (MathF.Abs(a.Distance - b.Distance) > 1e-5f) return a.Distance < b.Distance;
        var sa = a.Collider.Owner.GetComponent<Rendering.SpriteRenderer>();
        var sb = b.Collider.Owner.GetComponent<Rendering.SpriteRenderer>();
        var ka = (sa?.SortingLayer ?? int.MinValue, sa?.SortingOrder ?? int.MinValue);
        var kb = (sb?.SortingLayer ?? int.MinValue, sb?.SortingOrder ?? int.MinValue);
        if (ka != kb) return ka.CompareTo(kb) > 0;
        return a.Collider.Owner.CreationIndex > b.Collider.Owner.CreationIndex;
    }
}
