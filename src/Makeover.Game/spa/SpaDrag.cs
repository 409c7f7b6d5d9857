using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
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
public sealed class SpaDrag : ToolDrag
{
    /// <summary>The motion sample of the drying rule: the sampled local position and whether a sample is held.</summary>
    public Vector3 cPos;
    public int a;

    /// <summary>The last distance from a cucumber slice to an eye spot.</summary>
    public float distance;

    /// <summary>Lifted above everything and tilted, the eyes shut; the showers spray, the popper and tweezers worry her.</summary>
    protected override void OnPressStep()
    {
        Cues.Play(Engine, SpaLayout.TouchSound);
        Sprite.SortingOrder = SpaLayout.HeldOrder;
        Engine.Fluent.RotateLocal(Owner, new Vector3(0, 0, -10), 0.2f).Ease(Curve.Linear);
        if (Owner.Name == SpaLayout.Popper) SpaFace.Sad(Engine);
        if (Owner.Name == SpaLayout.Tweezer)
        {
            Owner.GetChild(0).Require<SpriteRenderer>().SortingOrder = SpaLayout.HeldOrder - 1;
            SpaFace.Sad(Engine);
            Owner.Require<SpriteAnimator>().Enabled = true;
        }
        if (Owner.Name == SpaLayout.Wash) Owner.GetChild(0).SetActive(false);
        if (Owner.Tag == SpaLayout.Tags.Shower)
        {
            Cues.Play(Engine, SpaLayout.ShowerSound);
            Owner.GetChild(0).SetActive(true);
        }
        CloseEyes();
    }

    /// <summary>The tool's rule works on the face.</summary>
    protected override void OnDragStep() => SpaToolRules.Apply(this);

    /// <summary>The tool goes back to its rest pose and the eyes blink again; any release stops the shower sound.</summary>
    protected override void OnReleaseStep()
    {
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
            Owner.Require<SpriteAnimator>().Enabled = false;
            Sprite.SortingOrder = Sort;
            Owner.GetChild(0).Require<SpriteRenderer>().SortingOrder = Sort - 1;
        }
        SpaFace.Happy(Engine);
        Cues.Stop(Engine, SpaLayout.ShowerSound);
    }

    /// <summary>Ends the tool's stage: it is no longer draggable and stops its pulse.</summary>
    public void OnEnableFalse()
    {
        Owner.RemoveComponent(this);
        AttentionPulse.StopOn(Owner);
    }

    /// <summary>
    /// The lids close while a tool is held. Every blink behaviour goes: a completion that restarted the
    /// blink after a release leaves two on the lids, and one left behind would blink during the hold.
    /// </summary>
    private void CloseEyes()
    {
        var lids = Engine.Require(SpaLayout.Blink);
        foreach (var blink in lids.GetComponents<BlinkEffect>()) lids.RemoveComponent(blink);
        lids.Require<SpriteRenderer>().Color = Color4.White;
    }
}
