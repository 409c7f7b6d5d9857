using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Game.Makeup;

/// <summary>
/// The girl from the spa, chest up: "Characters" holds her hair ("Hairii"), body ("Body1"), face, eyes,
/// eyelids ("Blink"), headband ("Bandii") and one layer per make-up colour, every face layer unscaled with
/// the head's picture frame centred on the local origin. Then the rings that show where a tool works.
/// </summary>
public static class MakeupFaceContent
{
    public static void Build(SceneBuilder b, MakeupObj controller)
    {
        var characters = b.Empty(L.Characters, at: L.CharactersPlace);
        characters.LocalScale = new Vector3(L.CharactersScale, L.CharactersScale, 1);

        var hair = b.Empty(L.Hair, parent: characters);
        b.Sprite(L.HairBack, hair);
        b.Sprite(L.BodyPicture, characters);
        b.Sprite(L.HeadFace, characters);

        var layers = L.Kinds.ToDictionary(k => k.Group, k => Layers(b, characters, k));
        controller.FaceBlushOns = layers[L.FaceBlushOns];
        b.Sprite(L.Mouth, characters);
        controller.FaceLips = layers[L.FaceLipsticks];
        controller.FaceOpenKits = OpenEyeLayers(b, characters, L.Kinds.Single(k => k.OpenEyeGroup != null));
        b.Sprite(L.Eyes, characters);
        controller.EyeLens = layers[L.EyeLens];
        controller.FaceLiners = layers[L.FaceLiners];
        controller.FaceMascaras = layers[L.FaceMascara];
        var lids = b.Sprite(L.Lids, characters);
        // Her eyes are open from the first frame, which is drawn before the blink's steps run.
        lids.Require<SpriteRenderer>().Enabled = false;
        lids.AddComponent<BlinkEffect1>();
        controller.FaceKits = layers[L.FaceKits];

        var band = b.Empty(L.Band, parent: characters);
        b.Sprite(L.BandStrip, band);
        b.Sprite(L.HairFront, hair);
        b.Sprite(L.Bow, band);

        BuildIndicators(b);
    }

    /// <summary>One hidden layer per colour under the kind's group; lenses are opaque and only shown or hidden.</summary>
    private static List<SceneObject> Layers(SceneBuilder b, SceneObject characters, L.Kind kind) =>
        Group(b, characters, kind.Group, kind.LayerPlace, kind.LayerOrder, kind.Colours.Count, kind.Layer, opaque: kind.Tool == null);

    private static List<SceneObject> OpenEyeLayers(SceneBuilder b, SceneObject characters, L.Kind kit) =>
        Group(b, characters, kit.OpenEyeGroup!, kit.OpenEyeLayerPlace, kit.OpenEyeLayerOrder, kit.Colours.Count, kit.OpenEyeLayer, opaque: false);

    private static List<SceneObject> Group(SceneBuilder b, SceneObject characters, string name, Vector2 place, int order, int count,
        Func<int, string> art, bool opaque)
    {
        var group = b.Empty(name, parent: characters);
        var layers = new List<SceneObject>();
        for (int n = 1; n <= count; n++)
        {
            var layer = b.Sprite($"{name}{n}", art(n), place, order, group);
            layer.GetComponent<SpriteRenderer>()!.Color = Color4.White.WithAlpha(opaque ? 1 : 0);
            layer.SetActive(false);
            layers.Add(layer);
        }
        return layers;
    }

    /// <summary>The eye-area marker first (the tools with the eye tag show it), then the cheek and lip rings.</summary>
    private static void BuildIndicators(SceneBuilder b)
    {
        var indicators = b.Empty(L.Indicators);
        b.Sprite(L.EyeArea, indicators).SetActive(false);
        Hint(b.Sprite(L.CheekArea, indicators), L.BlushBrush);
        Hint(b.Sprite(L.LipArea, indicators), L.Lipstick);
    }

    private static void Hint(SceneObject marker, string tool)
    {
        marker.GetComponent<SpriteRenderer>()!.Enabled = false;
        marker.AddComponent<AreaHint>().ToolName = tool;
    }
}
