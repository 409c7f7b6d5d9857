using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Platform.Ui;

namespace Makeover.Game.Common;

/// <summary>
/// A hand that shows a child who cannot read what to do next. When nothing has been touched for
/// <see cref="IdleSeconds"/>, it finds the thing that breathes (the newest attention pulse in the
/// scene) and shows it: a tool is carried from its place to where it works, anything else is tapped.
/// The hand goes the moment the player touches the screen, and comes back after the next quiet spell.
/// It is drawn on a screen canvas of its own, above everything, screen buttons included; places are in
/// canvas pixels.
/// </summary>
public sealed class IdleHint : Component
{
    public const float IdleSeconds = 3f;

    /// <summary>One showing: the hand glides in, taps twice or carries the tool, and rests (seconds).</summary>
    public const float CycleSeconds = 1.8f;

    /// <summary>Where the hand's picture sits from its fingertip (canvas pixels).</summary>
    public static readonly Vector2 FingertipToCentre = new(23, -57);

    /// <summary>For a tool that is dragged, where it works; null for anything that is tapped.</summary>
    public Func<SceneObject, Vector2?> DragTarget { get; set; } = _ => null;

    /// <summary>A thing that invites all along (a next button the player may press at any time): shown only when nothing else invites.</summary>
    public SceneObject? ShownLast { get; set; }

    private float _quiet;

    private float _showing;
    private SceneObject? _target;

    public SceneObject? Target => _target;
    public bool Showing => _target != null;

    protected override void OnStart() => Hide();

    protected override void OnFrame()
    {
        if (Input.PointerHeld || Input.PointerWentDown || Input.PointerWentUp)
        {
            _quiet = 0;
            Hide();
            return;
        }
        _quiet += Time.DeltaTime;
        if (_quiet < IdleSeconds) return;
        if (_target == null || !_target.ActiveInHierarchy || !IsPulsing(_target))
        {
            _target = NextThing();
            _showing = 0;
            if (_target == null)
            {
                Hide();
                return;
            }
        }
        _showing = (_showing + Time.DeltaTime) % CycleSeconds;
        Place(_showing / CycleSeconds);
    }

    private void Place(float t)
    {
        var at = CanvasPlace(_target!);
        Vector2 tip;
        float press = 1;
        if (DragTarget(_target!) is { } world && ToCanvas(world) is { } goal)
        {
            // Rest on the tool, carry it over (eased), rest where the tool's working point reaches the goal.
            var grab = at - (ToCanvas(Flat(_target!.Position)) ?? at);
            float carry = Math.Clamp((t - 0.2f) / 0.55f, 0, 1);
            carry = carry * carry * (3 - 2 * carry);
            tip = Vector2.Lerp(at, goal + grab, carry);
            press = t < 0.2f || t > 0.75f ? 1 : 0.85f;
        }
        else
        {
            tip = at;
            // Two taps in each showing.
            float tap = MathF.Sin(t * MathF.PI * 4);
            press = 1 - 0.12f * MathF.Max(0, tap);
        }
        Owner.LocalPosition = new Vector3(tip + FingertipToCentre * press, 0);
        Owner.LocalScale = new Vector3(press, press, 1);
        SetVisible(true);
    }

    /// <summary>
    /// Where a finger takes a thing, on the canvas: a screen button by its own canvas, a world object by the
    /// middle of its box (a tool's picture can lie beside its pivot) or else its pivot, through the camera.
    /// </summary>
    private Vector2 CanvasPlace(SceneObject obj)
    {
        if (obj.GetComponent<UiImage>() is { Canvas: { } canvas }) return Vector2.Transform(Vector2.Zero, canvas.ToCanvas(obj));
        if (obj.GetComponent<BoxCollider>() is { } box)
        {
            var (min, max) = box.WorldBounds();
            return ToCanvas((min + max) / 2) ?? Vector2.Zero;
        }
        return ToCanvas(Flat(obj.Position)) ?? Vector2.Zero;
    }

    private static Vector2 Flat(Vector3 world) => new(world.X, world.Y);

    private Vector2? ToCanvas(Vector2 world) =>
        Engine.MainCamera is { } camera && Matrix3x2.Invert(Canvas.ToWorld(camera), out var fromWorld)
            ? Vector2.Transform(world, fromWorld)
            : null;

    /// <summary>
    /// The newest live pulse in the view marks what the player should do next; one that waits off the
    /// screen (a button before it jumps in) is not shown.
    /// </summary>
    private SceneObject? NextThing()
    {
        SceneObject? next = null;
        bool last = false;
        var all = Engine.Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not IAttentionCue { Inviting: true } || all[i].Owner is not { } owner || !InView(owner)) continue;
            if (owner == ShownLast) last = true;
            else next = owner;
        }
        return next ?? (last ? ShownLast : null);
    }

    private bool IsPulsing(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAttentionCue { Inviting: true }) return InView(obj);
        return false;
    }

    /// <summary>On the screen and not shrunk away to nothing.</summary>
    private bool InView(SceneObject obj)
    {
        if (obj.GetComponent<UiImage>() != null) return true;
        if (MathF.Abs(obj.LossyScale.X) < 0.05f) return false;
        // Canvas pixels run from the screen's centre.
        var at = CanvasPlace(obj);
        return MathF.Abs(at.X) <= Engine.Screen.Width / 2f && MathF.Abs(at.Y) <= Engine.Screen.Height / 2f;
    }

    private void Hide()
    {
        _target = null;
        SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        if (Owner.GetComponent<UiImage>() is { } look) look.Enabled = visible;
    }
}
