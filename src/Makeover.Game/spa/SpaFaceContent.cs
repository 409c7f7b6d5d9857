using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Makeup;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>
/// The character's head in close-up and everything the spa puts on the face: drops, foam, scrub and
/// mask layers, pimples, hair tufts and the eye spots for the cucumber slices. Every head layer shares
/// one picture frame placed at <see cref="HeadX"/>, <see cref="HeadY"/>.
/// </summary>
public static class SpaFaceContent
{
    public const float HeadX = 0.15f, HeadY = 0.45f;

    private static readonly Vector2[] DropPlaces =
    {
        new(-0.33f, 0.83f), new(0.45f, 0.87f), new(-0.69f, -0.53f), new(-0.43f, -0.87f), new(1.01f, -0.53f),
        new(0.71f, -1.01f), new(0.17f, -0.51f), new(-0.09f, -1.28f), new(0.41f, -1.27f), new(-0.91f, -0.31f),
    };

    // The first bubble is the one the rinse watches; the foam keeps clear of the eyes and the mouth.
    private static readonly Vector2[] BubblePlaces =
    {
        new(-0.53f, 0.78f), new(-0.33f, 0.72f), new(-0.20f, 0.89f), new(0.13f, 0.87f), new(0.35f, 0.85f),
        new(0.57f, 0.87f), new(0.73f, 0.76f), new(0.89f, 0.88f), new(0.00f, 0.60f), new(0.16f, 0.41f),
        new(0.35f, 0.64f), new(-0.90f, -0.18f), new(0.16f, -0.16f), new(1.19f, -0.17f), new(-0.82f, -0.47f),
        new(-0.51f, -0.48f), new(-0.06f, -0.41f), new(0.35f, -0.41f), new(0.65f, -0.49f), new(0.85f, -0.47f),
        new(1.13f, -0.49f), new(-0.67f, -0.64f), new(-0.41f, -0.66f), new(-0.22f, -0.60f), new(0.14f, -0.50f),
        new(0.48f, -0.59f), new(0.72f, -0.71f), new(0.99f, -0.63f), new(-0.67f, -0.85f), new(-0.53f, -1.00f),
        new(-0.38f, -0.85f), new(0.61f, -0.94f), new(0.82f, -1.02f), new(0.96f, -0.82f), new(-0.37f, -1.15f),
        new(-0.15f, -1.11f), new(0.03f, -1.29f), new(0.23f, -1.18f), new(0.44f, -1.26f), new(0.63f, -1.15f),
    };

    private static readonly Vector2[] PimplePlaces = { new(0.75f, 0.77f), new(-0.75f, -0.85f), new(0.37f, -1.33f) };

    public static void Build(SceneBuilder b)
    {
        Layer(b, "HeadBack", "character/head-back", 2);
        Layer(b, "HeadFace", "character/head-face", 3);
        b.Sprite("Towel", "spa/towel", at: new(HeadX, -1.85f), order: 3);

        BuildPimples(b);
        BuildHairGroups(b);
        BuildDrops(b);
        BuildBubbles(b);
        BuildScrubAndMask(b);

        Layer(b, "Eyes", "character/eyes-open", 11);
        Expression(b, "Happy", "character/mouth-happy", shown: true);
        Expression(b, "Sad", "character/mouth-sad", shown: false);
        Layer(b, "Blink", "character/eyelids-closed", 12).AddComponent<BlinkEffect>();
        Layer(b, "HairFront", "character/hair-front", 13);
        BuildEyeSpots(b);
    }

    private static SceneObject Layer(SceneBuilder b, string name, string art, int order, SceneObject? parent = null) =>
        b.Sprite(name, art, at: new(HeadX, HeadY), order: order, parent: parent);

    private static void Expression(SceneBuilder b, string name, string art, bool shown)
    {
        var holder = b.Empty(name);
        Layer(b, name + "Mouth", art, 11, holder).SetActive(shown);
    }

    private static void BuildDrops(SceneBuilder b)
    {
        var drops = b.Empty("Drops");
        for (int i = 0; i < DropPlaces.Length; i++)
            Transparent(b.Sprite($"Drop{i + 1}", "spa/drop", at: new(DropPlaces[i].X, DropPlaces[i].Y), order: 7, parent: drops));
    }

    /// <summary>The foam: hidden bubbles that the washer's touch puts on the face one by one.</summary>
    private static void BuildBubbles(SceneBuilder b)
    {
        var bubbles = b.Empty("Bubbles");
        for (int i = 0; i < BubblePlaces.Length; i++)
        {
            var bubble = b.Sprite($"Bubble{i + 1}", "spa/bubble", at: new(BubblePlaces[i].X, BubblePlaces[i].Y), order: 8, parent: bubbles);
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
        for (int i = 0; i < PimplePlaces.Length; i++)
        {
            var pimple = b.Sprite($"Pimple{i + 1}", "spa/pimple", at: new(PimplePlaces[i].X, PimplePlaces[i].Y), order: 5);
            b.Collider(pimple, size: new(0.16f, 0.16f));
            pimple.AddComponent<RigidBody>();
            pimple.AddComponent<PimpleRemov>();
        }
    }

    /// <summary>Two groups of stray hair tufts: between the brows and on the right cheek.</summary>
    private static void BuildHairGroups(SceneBuilder b)
    {
        var brows = HairGroup(b, "HairGroup1", new Vector2(0.15f, 0.70f), new Vector2(0.60f, 0.32f));
        Tuft(b, brows, "spa/hair-tuft-a", 0.05f, 0.69f, mirrored: false);
        Tuft(b, brows, "spa/hair-tuft-a", 0.25f, 0.71f, mirrored: true);
        var cheek = HairGroup(b, "HairGroup2", new Vector2(0.90f, -0.96f), new Vector2(0.58f, 0.64f));
        Tuft(b, cheek, "spa/hair-tuft-b", 0.99f, -0.79f, mirrored: true);
        Tuft(b, cheek, "spa/hair-tuft-b", 0.81f, -1.13f, mirrored: false);

        var gone = b.Cue("TuftGone", "pop", volume: 0.5f);
        gone.Owner.AddComponent<SoundOnIncrease>().Count = () => (brows.ActiveSelf ? 0 : 1) + (cheek.ActiveSelf ? 0 : 1);
    }

    private static SceneObject HairGroup(SceneBuilder b, string name, Vector2 centre, Vector2 size)
    {
        var group = b.Empty(name);
        var collider = b.Collider(group, size: new(size.X, size.Y));
        collider.Center = new Vector3(centre, 0);
        group.AddComponent<TweezerCol>();
        return group;
    }

    private static void Tuft(SceneBuilder b, SceneObject group, string art, float x, float y, bool mirrored)
    {
        var tuft = b.Sprite(group.Name + "Tuft" + (group.ChildCount + 1), art, at: new(x, y), order: 6, parent: group);
        if (mirrored) tuft.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>The full scrub and mask layers, and the dabs that the applicators smear on before the tick.</summary>
    private static void BuildScrubAndMask(SceneBuilder b)
    {
        Transparent(Layer(b, "FaceScrub", "spa/face-scrub", 9));
        Dabs(b, "ScrubMask", "spa/scrub-patch", 9, "Scrub");
        Transparent(Layer(b, "Mask_Face", "spa/face-mask", 10));
        Dabs(b, "FaceMask", "spa/mask-patch", 10, "Mask");
    }

    /// <summary>Patch 1 (forehead and left cheek) fills while the tool works the left half of the face, patch 2 (right cheek and chin) the right half.</summary>
    private static void Dabs(SceneBuilder b, string holderName, string art, int order, string tool)
    {
        var holder = b.Empty(holderName);
        var areas = new[] { (new Vector2(-0.76f, -1.24f), new Vector2(HeadX, 0.89f)), (new Vector2(HeadX, -1.24f), new Vector2(1.06f, 0.89f)) };
        for (int i = 0; i < 2; i++)
        {
            var dab = Layer(b, $"{holderName}Dab{i + 1}", $"{art}-{i + 1}", order, holder);
            Transparent(dab);
            var smear = dab.AddComponent<DabUnderTool>();
            smear.ToolName = tool;
            (smear.AreaMin, smear.AreaMax) = areas[i];
            dab.SetActive(false);
        }
    }

    private static void BuildEyeSpots(SceneBuilder b)
    {
        var eyes = b.Empty("EyesCu");
        foreach (var (name, x) in new[] { ("EyeSpotLeft", -0.37f), ("EyeSpotRight", 0.67f) })
        {
            var spot = b.Sprite(name, "spa/eye-spot", at: new(x, 0.12f), order: 14, parent: eyes);
            Transparent(spot);
            spot.AddComponent<HintWhileHolding>().ToolTag = "Cucum";
        }
    }

    private static SceneObject Transparent(SceneObject obj)
    {
        SpriteAlpha.Set(obj, 0);
        return obj;
    }
}
