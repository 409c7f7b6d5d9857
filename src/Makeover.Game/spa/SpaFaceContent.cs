using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>
/// The character's head in close-up and everything the spa puts on the face: drops, foam, scrub and
/// mask layers, pimples, hair tufts and the eye spots for the cucumber slices. Every head layer shares
/// one picture frame placed at <see cref="SpaLayout.HeadPlace"/>.
/// </summary>
public static class SpaFaceContent
{
    public static void Build(SceneBuilder b)
    {
        b.Sprite(SpaLayout.HeadBack);
        b.Sprite(SpaLayout.HeadFace);
        b.Sprite(SpaLayout.Towel);

        BuildPimples(b);
        BuildHairGroups(b);
        BuildDrops(b);
        BuildBubbles(b);
        BuildScrubAndMask(b);

        b.Sprite(SpaLayout.Eyes);
        foreach (var (holder, mouth, shown) in SpaLayout.Mouths) b.Sprite(mouth, b.Empty(holder)).SetActive(shown);
        b.Sprite(SpaLayout.Lids).AddComponent<BlinkEffect>();
        b.Sprite(SpaLayout.HairFront);
        BuildEyeSpots(b);
    }

    private static void BuildDrops(SceneBuilder b)
    {
        var drops = b.Empty(SpaLayout.Drops);
        for (int i = 0; i < SpaLayout.DropPlaces.Length; i++)
            Transparent(b.Sprite($"Drop{i + 1}", "spa/drop", at: SpaLayout.DropPlaces[i], order: SpaLayout.DropOrder, parent: drops));
    }

    /// <summary>The foam: hidden bubbles that the washer's touch puts on the face one by one.</summary>
    private static void BuildBubbles(SceneBuilder b)
    {
        var bubbles = b.Empty(SpaLayout.Bubbles);
        for (int i = 0; i < SpaLayout.BubblePlaces.Length; i++)
        {
            var bubble = b.Sprite($"Bubble{i + 1}", "spa/bubble", at: SpaLayout.BubblePlaces[i], order: SpaLayout.BubbleOrder, parent: bubbles);
            Transparent(bubble);
            b.Collider(bubble, size: new(0.3f, 0.3f));
            bubble.AddComponent<bubblesTrig>();
        }
        // Not a child of "Bubbles": the rinse fades every child of it.
        var foam = b.Cue("FoamBlip", "foam", volume: 0.6f);
        foam.Owner.AddComponent<SoundOnIncrease>().Count =
            () => bubbles.Children.Count(c => c.GetComponent<SpriteRenderer>() is { Color.A: >= 1 });
    }

    private static void BuildPimples(SceneBuilder b)
    {
        for (int i = 0; i < SpaLayout.PimplePlaces.Length; i++)
        {
            var pimple = b.Sprite($"Pimple{i + 1}", "spa/pimple", at: SpaLayout.PimplePlaces[i], order: SpaLayout.PimpleOrder);
            b.Collider(pimple, size: new(0.16f, 0.16f));
            pimple.AddComponent<RigidBody>();
            pimple.AddComponent<PimpleRemov>();
        }
    }

    /// <summary>The groups of stray hair tufts, each plucked as one by the tweezers.</summary>
    private static void BuildHairGroups(SceneBuilder b)
    {
        var groups = SpaLayout.HairGroups.Select(row => HairGroup(b, row)).ToArray();
        var gone = b.Cue("TuftGone", "pop", volume: 0.5f);
        gone.Owner.AddComponent<SoundOnIncrease>().Count = () => groups.Count(g => !g.ActiveSelf);
    }

    private static SceneObject HairGroup(SceneBuilder b, HairGroup row)
    {
        var group = b.Empty(row.Name);
        var collider = b.Collider(group, size: row.Size);
        collider.Center = new Vector3(row.Centre, 0);
        group.AddComponent<TweezerCol>();
        foreach (var tuft in row.Tufts)
        {
            var sprite = b.Sprite(group.Name + "Tuft" + (group.ChildCount + 1), row.Art, at: tuft.At, order: SpaLayout.TuftOrder, parent: group);
            if (tuft.Mirrored) sprite.LocalScale = new Vector3(-1, 1, 1);
        }
        return group;
    }

    /// <summary>The full scrub and mask layers, and the dabs that the applicators smear on before the tick.</summary>
    private static void BuildScrubAndMask(SceneBuilder b)
    {
        Transparent(b.Sprite(SpaLayout.FullScrub));
        Dabs(b, SpaLayout.ScrubMask, "spa/scrub-patch", SpaLayout.ScrubOrder, SpaLayout.Scrub);
        Transparent(b.Sprite(SpaLayout.FullMask));
        Dabs(b, SpaLayout.FaceMask, "spa/mask-patch", SpaLayout.MaskOrder, SpaLayout.Mask);
    }

    private static void Dabs(SceneBuilder b, string holderName, string art, int order, string tool)
    {
        var holder = b.Empty(holderName);
        for (int i = 0; i < SpaLayout.DabAreas.Length; i++)
        {
            var dab = b.Sprite($"{holderName}Dab{i + 1}", $"{art}-{i + 1}", at: SpaLayout.HeadPlace, order: order, parent: holder);
            Transparent(dab);
            var smear = dab.AddComponent<DabUnderTool>();
            smear.ToolName = tool;
            (smear.AreaMin, smear.AreaMax) = SpaLayout.DabAreas[i];
            dab.SetActive(false);
        }
    }

    private static void BuildEyeSpots(SceneBuilder b)
    {
        var eyes = b.Empty(SpaLayout.EyesCu);
        foreach (var row in SpaLayout.EyeSpots)
        {
            var spot = b.Sprite(row, eyes);
            Transparent(spot);
            spot.AddComponent<HintWhileHolding>().ToolTag = SpaLayout.Tags.Cucumber;
        }
    }

    private static SceneObject Transparent(SceneObject obj)
    {
        SpriteAlpha.Set(obj, 0);
        return obj;
    }
}
