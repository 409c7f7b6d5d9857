using System.Numerics;
using Makeover.Game.Scenes;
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
        var characters = b.Empty(L.Characters, L.CharactersPlace.X, L.CharactersPlace.Y);
        characters.LocalScale = new Vector3(L.CharactersScale, L.CharactersScale, 1);

        var hair = b.Empty(L.Hair, parent: characters);
        b.Sprite("HairBack", "character/hair-back", 0, 0, L.Order.HairBack, hair);
        b.Sprite(L.Body, "makeup/body", L.BodyPlace.X, L.BodyPlace.Y, L.Order.Body, characters);
        b.Sprite("HeadFace", "character/head-face", 0, 0, L.Order.HeadFace, characters);

        var layers = L.Kinds.ToDictionary(k => k.Group, k => Layers(b, characters, k));
        controller.FaceBlushOns = layers[L.FaceBlushOns];
        b.Sprite("Mouth", "character/mouth-lips", L.MouthPlace.X, L.MouthPlace.Y, L.Order.Mouth, characters);
        controller.FaceLips = layers[L.FaceLipsticks];
        controller.FaceOpenKits = OpenEyeLayers(b, characters, L.Kinds.Single(k => k.OpenEyeGroup != null));
        b.Sprite("Eyes", "character/eyes-open", 0, 0, L.Order.Eyes, characters);
        controller.EyeLens = layers[L.EyeLens];
        controller.FaceLiners = layers[L.FaceLiners];
        controller.FaceMascaras = layers[L.FaceMascara];
        b.Sprite(L.Blink, "character/eyelids-closed", 0, 0, L.Order.Blink, characters).AddComponent<BlinkEffect1>();
        controller.FaceKits = layers[L.FaceKits];

        var band = b.Empty(L.Band, parent: characters);
        b.Sprite("Band", "character/headband", 0, 0, L.Order.Band, band);
        b.Sprite("HairFront", "character/hair-fringe", 0, 0, L.Order.HairFront, hair);
        b.Sprite("Bow", "character/headband-bow", 0, 0, L.Order.Bow, band);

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
            var layer = b.Sprite($"{name}{n}", art(n), place.X, place.Y, order, group);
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
        var eyes = Marker(b, indicators, "EyeArea", "makeup/marker-eyes", -0.25f);
        eyes.SetActive(false);
        Marker(b, indicators, "CheekArea", "makeup/marker-cheeks", -0.97f).AddComponent<AreaHint>().ToolName = L.BlushBrush;
        Marker(b, indicators, "LipArea", "makeup/marker-lips", -1.31f).AddComponent<AreaHint>().ToolName = L.Lipstick;
    }

    /// <summary>A ring at a height of the head's picture frame, placed in the world where the face shows it.</summary>
    private static SceneObject Marker(SceneBuilder b, SceneObject indicators, string name, string art, float faceY)
    {
        var marker = b.Sprite(name, art, L.CharactersPlace.X, L.CharactersPlace.Y + faceY * L.CharactersScale, L.Order.Markers, indicators);
        marker.GetComponent<SpriteRenderer>()!.Enabled = name == "EyeArea";
        return marker;
    }
}
