using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Spa;

// Field names are the ones the spa's components share, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// Drags a spa tool: it follows the finger on the scene plane, lifted above everything and tilted, and
/// the tool's rule works on the face at every drag step; on release it hops back to where it rested.
/// A stage that completes during a drag removes this component, so that touch gets no release step.
/// </summary>
public sealed class SpaDrag : Component, IPointerHandler
{

    /// <summary>The tool's world position minus the world point under the finger, taken at press.</summary>
    public Vector3 offset;

    /// <summary>Rest pose of this attachment: local position, world rotation and sort order.</summary>
    public Vector3 Pos;
    public Vector3 Rot;
    public int Sort;

    /// <summary>The motion sample of the drying rule: the sampled local position and whether a sample is held.</summary>
    public Vector3 cPos;
    public int a;

    /// <summary>The last distance from a cucumber slice to an eye spot.</summary>
    public float distance;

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
        Cues.Play(Engine, SpaLayout.TouchSound);
        Sprite.SortingOrder = SpaLayout.HeldOrder;
        Engine.Fluent.RotateLocal(Owner, new Vector3(0, 0, -10), 0.2f).Ease(Curve.Linear);
        if (Owner.Name == SpaLayout.Popper) SpaFace.Sad(Engine);
        if (Owner.Name == SpaLayout.Tweezer)
        {
            Owner.GetChild(0).GetComponent<SpriteRenderer>()!.SortingOrder = SpaLayout.HeldOrder - 1;
            SpaFace.Sad(Engine);
            Owner.GetComponent<SpriteAnimator>()!.Enabled = true;
        }
        if (Owner.Name == SpaLayout.Wash) Owner.GetChild(0).SetActive(false);
        if (Owner.Tag == SpaLayout.Tags.Shower)
        {
            Cues.Play(Engine, SpaLayout.ShowerSound);
            Owner.GetChild(0).SetActive(true);
        }
        CloseEyes();
        Engine.Motion.Pause(Owner);
        ActionDownEvent?.Invoke();
    }

    /// <summary>The drag step, every frame of the hold: follow the finger, then work on the face.</summary>
    public void Drag(Vector2 screenPosition)
    {
        var world = FingerOnScenePlane(screenPosition) + offset;
        Owner.Position = new Vector3(world.X, world.Y, 0);
        SpaToolRules.Apply(this);
        ActionMoveEvent?.Invoke();
    }

    /// <summary>The release step: the tool goes back to its rest pose and the eyes blink again.</summary>
    public void Release()
    {
        Engine.Screen.CursorVisible = true;
        Sprite.SortingOrder = SpaLayout.RestOrder;
        Engine.Fluent.RotateLocal(Owner, Rot, 0.2f).Ease(Curve.Linear);
        Jump.To(Owner, Pos.X, Pos.Y, 2, 0.4f);
        SpaFace.RestartBlink(Engine);
        if (Owner.Name == SpaLayout.Wash) Owner.GetChild(0).SetActive(true);
        if (Owner.Tag == SpaLayout.Tags.Shower)
        {
            Sprite.SortingOrder = Sort;
            Owner.GetChild(0).SetActive(false);
        }
        if (Owner.Name == SpaLayout.Tweezer)
        {
            Owner.GetComponent<SpriteAnimator>()!.Enabled = false;
            Sprite.SortingOrder = Sort;
            Owner.GetChild(0).GetComponent<SpriteRenderer>()!.SortingOrder = Sort - 1;
        }
        SpaFace.Happy(Engine);
        Cues.Stop(Engine, SpaLayout.ShowerSound);
        Engine.Motion.Resume(Owner);
        ActionUpEvent?.Invoke();
    }

    /// <summary>Ends the tool's stage: it is no longer draggable and stops its pulse.</summary>
    public void OnEnableFalse()
    {
        Owner.RemoveComponent(this);
        AttentionPulse.StopOn(Owner);
    }

    private SpriteRenderer Sprite => Owner.GetComponent<SpriteRenderer>()!;

    private Vector3 FingerOnScenePlane(Vector2 screenPosition) => Engine.MainCamera!.ScreenToWorld(screenPosition, 0);

    /// <summary>
    /// The lids close while a tool is held. Every blink behaviour goes: a completion that restarted the
    /// blink after a release leaves two on the lids, and one left behind would blink during the hold.
    /// </summary>
    private void CloseEyes()
    {
        var lids = Engine.Find(SpaLayout.Blink)!;
        foreach (var blink in lids.GetComponents<BlinkEffect>()) lids.RemoveComponent(blink);
        lids.GetComponent<SpriteRenderer>()!.Color = Color4.White;
    }
}
