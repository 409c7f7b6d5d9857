using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Common;

// Field names are the ones the activities' drag behaviours share, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// What every activity's drag behaviour does: on attaching it remembers where its tool rests; the press
/// takes the offset between the tool and the finger and halts the tool's motion tweens; every frame of
/// the hold moves the tool under the finger on the scene plane (z 0); the release resumes the tweens.
/// The activity's own steps run inside these, before the tweens are halted or resumed and before the
/// listeners hear of the step; how the tool goes home is the activity's too.
/// </summary>
public abstract class ToolDrag : Component, IPointerHandler
{
    /// <summary>The tool's world position minus the world point under the finger, taken at press.</summary>
    public Vector3 offset;

    /// <summary>Rest pose of this attachment: local position, world rotation and sort order.</summary>
    public Vector3 Pos;
    public Vector3 Rot;
    public int Sort;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(BoxCollider) };

    protected override void OnWake() => RecordRestPose();

    /// <summary>The initialisation step: remembers where the tool rests.</summary>
    public void RecordRestPose()
    {
        Pos = Owner.LocalPosition;
        Rot = Owner.EulerAngles;
        Sort = Sprite.SortingOrder;
    }

    public void OnPointerPress(Vector2 screenPosition) => Press(screenPosition);

    public void OnPointerDrag(Vector2 screenPosition) => Drag(screenPosition);

    public void OnPointerRelease(Vector2 screenPosition) => Release();

    /// <summary>The press step: the tool is picked up by the finger at this screen point.</summary>
    public void Press(Vector2 screenPosition)
    {
        offset = Owner.Position - FingerOnScenePlane(screenPosition);
        OnPressStep();
        Engine.Motion.Pause(Owner);
        ActionDownEvent?.Invoke();
    }

    /// <summary>The drag step, every frame of the hold: follow the finger, then the activity's work.</summary>
    public void Drag(Vector2 screenPosition)
    {
        var world = FingerOnScenePlane(screenPosition) + offset;
        Owner.Position = new Vector3(world.X, world.Y, 0);
        OnDragStep();
        ActionMoveEvent?.Invoke();
    }

    /// <summary>The release step.</summary>
    public void Release()
    {
        Engine.Screen.CursorVisible = true;
        OnReleaseStep();
        Engine.Motion.Resume(Owner);
        ActionUpEvent?.Invoke();
    }

    protected abstract void OnPressStep();

    protected abstract void OnDragStep();

    protected abstract void OnReleaseStep();

    protected SpriteRenderer Sprite => Owner.Require<SpriteRenderer>();

    private Vector3 FingerOnScenePlane(Vector2 screenPosition) => Engine.MainCamera!.ScreenToWorld(screenPosition, 0);
}
