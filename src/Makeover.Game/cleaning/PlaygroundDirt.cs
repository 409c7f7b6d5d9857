using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Tweens;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Game.Cleaning;

/// <summary>
/// The dirt on the playground and the hand-overs between tools, beside the controller. While an armed
/// tool is held, the patches of its own dirt near its work point fade: a spraying tool cleans while it is
/// held still, the others must be rubbed to and fro, with the rubbing sound. When the last patch of the
/// tool is gone the tool retires and the next one comes; after the fourth tool of an object the camera
/// steps back to the whole park and the next object opens; after the candy shop the finale is raised.
/// Cleaning twinkles where the tool works, and each patch that goes gives a soft pop.
/// </summary>
public sealed class PlaygroundDirt : Component
{
    /// <summary>A tool rubs when its work point moved more than this (world units) since the last frame.</summary>
    private const float RubbingMoves = 0.004f;
    private const float TwinkleEvery = 0.1f;

    private readonly List<(SceneObject Patch, int Tool)> _patches = new();
    private CleaningObj _controller = null!;
    private Vector3 _lastWorkPoint;
    private SceneObject? _lastHeld;
    private ParticleSystem _twinkles = null!;
    private float _nextTwinkle;

    protected override void OnWake()
    {
        _controller = Owner.GetComponent<CleaningObj>()!;
        foreach (var row in L.Dirt) _patches.Add((Engine.Find(row.Piece.Name)!, row.Tool));
        _twinkles = Engine.Find(L.CleanTwinkles)!.GetComponent<ParticleSystem>()!;
    }

    protected override void OnFrame()
    {
        var held = Engine.Pointer.Held;
        int tool = held != null && held.GetComponent<CleaningDrag>() != null ? _controller.Drag.IndexOf(held) : -1;
        if (tool < 0 || tool >= L.Tools.Length)
        {
            _lastHeld = null;
            return;
        }

        var row = L.Tools[tool];
        var work = held!.Position + new Vector3(row.WorkPoint, 0);
        bool moved = held == _lastHeld && Vector3.Distance(work, _lastWorkPoint) > RubbingMoves;
        _lastHeld = held;
        _lastWorkPoint = work;

        bool cleaning = (row.Sprays || moved) && Fade(tool, work);
        if (cleaning) Twinkle(work);
        if (!row.Sprays)
        {
            if (cleaning) Cues.PlayIfIdle(Engine, L.RubSound);
            else Cues.Stop(Engine, L.RubSound);
        }
        if (AllClean(tool)) HandOver(held, tool);
    }

    /// <summary>Where the tool must be carried for its work point to reach its next patch; null for anything but a tool with dirt left.</summary>
    public Vector2? PlaceToClean(SceneObject tool)
    {
        int index = _controller.Drag.IndexOf(tool);
        if (index < 0 || index >= L.Tools.Length) return null;
        foreach (var (patch, owner) in _patches)
        {
            if (owner != index || SpriteAlpha.Of(patch) <= 0) continue;
            var at = patch.Position;
            return new Vector2(at.X, at.Y) - L.Tools[index].WorkPoint;
        }
        return null;
    }

    /// <summary>Whether the tool's dirt is all gone.</summary>
    public bool AllClean(int tool)
    {
        foreach (var (patch, owner) in _patches)
            if (owner == tool && SpriteAlpha.Of(patch) > 0) return false;
        return true;
    }

    /// <summary>Fades the tool's patches within reach of the work point; true when one of them faded.</summary>
    private bool Fade(int tool, Vector3 work)
    {
        bool faded = false;
        foreach (var (patch, owner) in _patches)
        {
            if (owner != tool || SpriteAlpha.Of(patch) <= 0) continue;
            var at = patch.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(work.X, work.Y)) >= L.DirtReach) continue;
            // Clamped, so a patch ends exactly clear.
            SpriteAlpha.Set(patch, MathF.Max(0, SpriteAlpha.Of(patch) - Time.DeltaTime * L.DirtFadePerSecond));
            if (SpriteAlpha.Of(patch) <= 0) Cues.Play(Engine, L.PatchGoneSound);
            faded = true;
        }
        return faded;
    }

    /// <summary>A couple of twinkles at the work point, a few times a second while the tool cleans.</summary>
    private void Twinkle(Vector3 work)
    {
        _nextTwinkle -= Time.DeltaTime;
        if (_nextTwinkle > 0) return;
        _nextTwinkle = TwinkleEvery;
        _twinkles.Owner.Position = work with { Z = 0 };
        _twinkles.Play();
    }

    /// <summary>
    /// The tool's dirt is gone while it is held: it retires at once. It gets no release step then, so its
    /// sounds stop here, or a water gun's spray would hiss on after the gun has gone.
    /// </summary>
    private void HandOver(SceneObject tool, int index)
    {
        CleaningDrag.StopToolSounds(Engine);
        tool.GetComponent<CleaningDrag>()!.OnEnableFalse();
        _lastHeld = null;

        if ((index + 1) % L.ToolsPerObject != 0)
        {
            _controller.Adding();
            return;
        }
        CompletionBurst.Play(Engine);
        Engine.Find(L.ShineOf(L.Zooms[index / L.ToolsPerObject].Object))!.GetComponent<ParticleSystem>()!.Play();
        StepBack();
        int nextObject = (index + 1) / L.ToolsPerObject;
        if (nextObject >= L.Zooms.Length)
        {
            CleaningObj.next = true;
            return;
        }
        var zoom = L.Zooms[nextObject];
        Engine.Find(zoom.Object)!.GetComponent<TouchButton>()!.Enabled = true;
        Engine.Find(L.Indicators)!.GetChild(zoom.Marker).SetActive(true);
    }

    /// <summary>The camera goes back to the whole park, so the player sees the clean object and the next one.</summary>
    private void StepBack()
    {
        Engine.Fluent.OrthographicSize(Engine.MainCamera!, L.FullViewSize, 1);
        Engine.Motion.MoveTo(_controller.MyCamera!, new Motion { X = 0, Y = 0, Speed = 2.5f, Delay = 0.1f, Curve = Curve.SineInOut, Local = true });
    }
}
