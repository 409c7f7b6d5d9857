using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Rendering;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Game.Cleaning;

/// <summary>
/// The twelve cleaning tools, each waiting inactive off the zoomed view until the controller brings it in;
/// the water guns carry their jet and the spray bottle its mist as their first child.
/// </summary>
public static class CleaningToolContent
{
    public static void Build(SceneBuilder b, CleaningObj controller)
    {
        foreach (var row in L.Tools)
        {
            var tool = b.Sprite(row.Piece);
            if (tool.Name is L.WaterGun or L.WaterGun1)
                b.Sprite(tool.Name + "Jet", "cleaning/water-jet", at: L.JetPlace, order: L.ToolOrder - 1, parent: tool).SetActive(false);
            if (tool.Name == L.Cleaner) Mist(b, tool);
            tool.SetActive(false);
            controller.Drag.Add(tool);
        }
    }

    /// <summary>A fine mist that puffs out of the nozzle, up and to the left, for as long as it plays.</summary>
    private static void Mist(SceneBuilder b, SceneObject bottle)
    {
        var mist = b.Empty("CleanerMist", at: L.MistPlace, parent: bottle).AddComponent<ParticleSystem>();
        mist.Sprites = new List<Sprite> { b.Art("cleaning/mist-drop") };
        mist.Colors = new List<Color4> { Color4.White, Color4.Hex("#D6F1FF"), Color4.Hex("#B8E6FF") };
        mist.BurstCount = 4;
        mist.EmitRate = 45;
        mist.EmitDuration = 600; // puffs on until the release stops it
        mist.Direction = 160;
        mist.Spread = 34;
        mist.SpeedMin = 1.6f;
        mist.SpeedMax = 2.6f;
        mist.LifeMin = 0.25f;
        mist.LifeMax = 0.5f;
        mist.SizeMin = 0.5f;
        mist.SizeMax = 1.1f;
        mist.Gravity = 0.6f;
        mist.EmitArea = new Vector2(0.03f, 0.03f);
        mist.SortingOrder = L.ToolOrder + 1;
    }
}
