using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Tests.DressUp;

/// <summary>
/// The face that the make-up table hands on, built as its next button leaves it: the spa's head layers
/// under a root at the head frame centre, all of her hair in "Hairii", the headband "Bandii", the
/// chest-up body "Body1" with its drawing off, renamed "MakeFace" and kept across the load.
/// </summary>
internal static class CarriedFace
{
    public static SceneObject BuildAndCarry(SceneEngine engine)
    {
        var face = engine.CreateObject("MakeFace");
        face.LocalPosition = new System.Numerics.Vector3(0.15f, 0.45f, 0);
        Layer(engine, "Body1", "character/head-back", 18, face).GetComponent<SpriteRenderer>()!.Enabled = false;
        var hair = engine.CreateObject("Hairii");
        hair.SetParent(face);
        Layer(engine, "HairBack", "character/head-back", 21, hair);
        Layer(engine, "HairFront", "character/hair-front", 58, hair);
        Layer(engine, "Bandii", "character/hair-front", 59, face);
        Layer(engine, "HeadFace", "character/head-face", 22, face);
        Layer(engine, "Eyes", "character/eyes-open", 40, face);
        Layer(engine, "HappyMouth", "character/mouth-happy", 40, face);
        engine.Scenes.KeepAcrossLoads(face);
        engine.Scenes.Load(SceneNames.DressUp);
        return face;
    }

    private static SceneObject Layer(SceneEngine engine, string name, string art, int order, SceneObject parent)
    {
        var layer = engine.CreateObject(name);
        layer.SetParent(parent);
        layer.LocalPosition = System.Numerics.Vector3.Zero;
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Sprite = engine.Assets.Sprite(art);
        renderer.SortingOrder = order;
        return layer;
    }
}
