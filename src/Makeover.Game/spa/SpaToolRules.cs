using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Spa;

/// <summary>
/// What a held spa tool does to the face on each drag step, after it moved under the finger. Each tool
/// has one rule; the motion sample runs for every tool. A rule tests its layer before it fades it, so a
/// stage completes on the first drag step on the face after the layer reached its end.
/// </summary>
public static class SpaToolRules
{
    /// <summary>Alpha per second of every fade on the face.</summary>
    private const float FadeRate = 0.5f;

    public static void Apply(SpaDrag drag)
    {
        var tool = drag.Owner;
        var engine = drag.Engine;
        bool onFace = SpaFace.Contains(tool.Position);
        float fade = engine.Time.DeltaTime * FadeRate;

        if (tool.Tag == SpaLayout.Tags.Shower && onFace) SpaReactions.Squint(engine);
        if (tool.Name == SpaLayout.Shower0 && onFace) Wetting(drag, fade);
        if (tool.Name == SpaLayout.Shower && onFace) Rinse(drag, fade);
        SampleMotion(drag);
        if (tool.Name == SpaLayout.Cotton && onFace && drag.a == 0) Drying(drag, fade);
        if (tool.Name == SpaLayout.Scrub && onFace) PopUpTick(tool, engine.Require(SpaLayout.ScrubRight));
        if (tool.Name == SpaLayout.Mask && onFace) PopUpTick(tool, engine.Require(SpaLayout.MaskRight));
        if (tool.Tag == SpaLayout.Tags.Cucumber) PlaceCucumber(drag);
        if (tool.Name == SpaLayout.Shower1 && onFace) ScrubRinse(drag, fade);
        if (tool.Name == SpaLayout.Shower2 && onFace) MaskRinse(drag, fade);
    }

    private static void Wetting(SpaDrag drag, float fade)
    {
        var engine = drag.Engine;
        var drops = engine.Require(SpaLayout.Drops);
        if (SpriteAlpha.Of(drops.GetChild(0)) < 1)
        {
            SpriteAlpha.AddToChildren(drops, fade);
            return;
        }
        ShowerExit(drag);
        Cues.Stop(engine, SpaLayout.ShowerSound);
        EnableTrayButton(engine.Require(SpaLayout.Wash));
        var controller = engine.Require(SpaLayout.Controller).Require<SpaObj>();
        controller.StartSequence(controller.BubblesFalse());
    }

    private static void Rinse(SpaDrag drag, float fade)
    {
        var engine = drag.Engine;
        var bubbles = engine.Require(SpaLayout.Bubbles);
        if (SpriteAlpha.Of(bubbles.GetChild(0)) > 0)
        {
            SpriteAlpha.AddToChildren(bubbles, -fade);
            SpriteAlpha.AddToChildren(engine.Require(SpaLayout.Drops), fade);
            return;
        }
        RinseDone(drag, bubbles);
    }

    // The stage ends apart from the rub's steps: a lambda's captured locals are made as their method starts, every frame.
    private static void RinseDone(SpaDrag drag, SceneObject bubbles)
    {
        var engine = drag.Engine;
        ShowerExit(drag);
        var cotton = engine.Require(SpaLayout.Cotton);
        Jump.InPlace(cotton, 1, 0.5f, () => EnableTrayButton(cotton));
        bubbles.SetActive(false);
        SpaFace.RestartBlink(engine);
        Cues.Stop(engine, SpaLayout.ShowerSound);
    }

    /// <summary>
    /// Samples the tool's local position when no sample is held; a drag step that finds the tool moved
    /// away from the sample drops it. So a moving tool leaves no sample on every second step, and a tool
    /// held still keeps its sample for good.
    /// </summary>
    private static void SampleMotion(SpaDrag drag)
    {
        var here = drag.Owner.LocalPosition;
        if (drag.a == 0)
        {
            drag.cPos = here;
            drag.a = 1;
        }
        if (Vector3.DistanceSquared(drag.cPos, here) >= 1e-10f) drag.a = 0;
    }

    private static void Drying(SpaDrag drag, float fade)
    {
        var engine = drag.Engine;
        var drops = engine.Require(SpaLayout.Drops);
        if (SpriteAlpha.Of(drops.GetChild(0)) > 0)
        {
            SpriteAlpha.AddToChildren(drops, -fade);
            return;
        }
        DryingDone(drag);
    }

    private static void DryingDone(SpaDrag drag)
    {
        var engine = drag.Engine;
        SpaReactions.StageEnd(engine, StageKind.Wash);
        drag.OnEnableFalse();
        Jump.To(drag.Owner, SpaLayout.Tool(SpaLayout.Cotton).Away, 2, 0.5f);
        var scrub = engine.Require(SpaLayout.Scrub);
        Jump.InPlace(scrub, 2, 0.5f, () => EnableTrayButton(scrub));
        var scrubMask = engine.Require(SpaLayout.ScrubMask);
        scrubMask.GetChild(0).SetActive(true);
        scrubMask.GetChild(1).SetActive(true);
        SpaFace.RestartBlink(engine);
    }

    /// <summary>
    /// The tick springs up at the first touch of the face and stays up; from then on the tick's picture
    /// breathes and the applicator does not, so the next thing to do is the tick.
    /// </summary>
    private static void PopUpTick(SceneObject tool, SceneObject tick)
    {
        var picture = tick.GetChild(0).GetChild(0);
        if (picture.GetComponent<ScaleBtnEffect>() != null) return;
        const float Popped = SpaLayout.TickPoppedScale;
        tick.Engine.Motion.ScaleTo(tick, new Motion { X = Popped, Y = Popped, Time = 0.5f, Curve = Curve.ElasticOut });
        AttentionPulse.StopOn(tool);
        picture.AddComponent<ScaleBtnEffect>();
    }

    /// <summary>A slice that comes near a free eye spot snaps onto it and takes the spot.</summary>
    private static void PlaceCucumber(SpaDrag drag)
    {
        var engine = drag.Engine;
        var slice = drag.Owner;
        var eyes = engine.Require(SpaLayout.EyesCu);
        // After a spot is taken the index moves on, so the spot that slid into its place waits for the next step.
        for (int i = 0; i < eyes.ChildCount; i++)
        {
            var spot = eyes.GetChild(i);
            var apart = slice.Position - spot.Position;
            drag.distance = new Vector2(apart.X, apart.Y).Length();
            if (drag.distance >= SpaLayout.SnapDistance) continue;
            slice.Require<SpriteRenderer>().SortingOrder = SpaLayout.RestOrder;
            drag.OnEnableFalse();
            spot.SetParent(null);
            slice.Position = spot.Position;
            SpaObj.Cucu++;
            if (SpaObj.Cucu == SpaLayout.EyeSpots.Length)
            {
                SpaReactions.StageEnd(engine, StageKind.Rest);
                var controller = engine.Require(SpaLayout.Controller).Require<SpaObj>();
                controller.StartSequence(controller.Cuc_work());
            }
        }
    }

    private static void ScrubRinse(SpaDrag drag, float fade)
    {
        var engine = drag.Engine;
        var faceScrub = engine.Require(SpaLayout.FaceScrub);
        if (SpriteAlpha.Of(faceScrub) > 0)
        {
            SpriteAlpha.Add(faceScrub, -fade);
            return;
        }
        ScrubRinseDone(drag);
    }

    private static void ScrubRinseDone(SpaDrag drag)
    {
        var engine = drag.Engine;
        ShowerExit(drag);
        var steamer = engine.Require(SpaLayout.Steamer);
        Jump.To(steamer, SpaLayout.Tool(SpaLayout.Steamer).Rest, 2, 0.5f, () =>
        {
            steamer.Require<TouchButton>().Enabled = true;
            steamer.Require<ScaleBtnEffect>().Enabled = true;
        });
        Cues.Stop(engine, SpaLayout.ShowerSound);
    }

    private static void MaskRinse(SpaDrag drag, float fade)
    {
        var engine = drag.Engine;
        var maskFace = engine.Require(SpaLayout.MaskFace);
        if (SpriteAlpha.Of(maskFace) > 0)
        {
            SpriteAlpha.Add(maskFace, -fade);
            return;
        }
        ShowerExit(drag);
        SpaFace.RestartBlink(engine);
        Cues.Stop(engine, SpaLayout.ShowerSound);
        var controller = engine.Require(SpaLayout.Controller).Require<SpaObj>();
        controller.StartSequence(controller.MirrorMoment());
    }

    /// <summary>A shower whose layer is done: sparkles and a splash, no more dragging, the spray off, and down off the screen.</summary>
    private static void ShowerExit(SpaDrag drag)
    {
        SpaReactions.StageEnd(drag.Engine, StageKind.Water);
        drag.OnEnableFalse();
        drag.Owner.GetChild(0).SetActive(false);
        Jump.To(drag.Owner, SpaLayout.Tool(drag.Owner.Name).Away, 2, 0.5f);
    }

    /// <summary>A tray tool's turn: its button works and it pulses to be picked.</summary>
    private static void EnableTrayButton(SceneObject tool)
    {
        tool.Require<TouchButton>().Enabled = true;
        tool.AddComponent<ScaleBtnEffect>();
    }
}
