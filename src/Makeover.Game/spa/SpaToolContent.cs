using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;

namespace Makeover.Game.Spa;

/// <summary>
/// The spa's tools: the tray tools under "ToDrag" (button k picks child k − 1), the showers, the
/// steamer and cleanser, the popper and the tweezers, each with its spray, foam, steam or contact piece.
/// Tools that jump in by code start off screen.
/// </summary>
public static class SpaToolContent
{
    /// <summary>Where the showers land and where the first one waits.</summary>
    private static readonly Vector2 ShowerPlace = new(2.16f, 0.17f);

    private const float OffRight = 6.00f, OffBottom = -5.00f;
    private const int RestOrder = 18;

    public static void Build(SceneBuilder b, SceneObject controller)
    {
        b.Sprite("Tray", "spa/tray", at: new(-3.95f, 0.40f), order: 15);
        b.Sprite("CuTable", "spa/cucumber-plate", at: new(-3.95f, -2.72f), order: 17);
        b.Sprite("Cleanser", "spa/cleanser", at: new(-2.79f, -2.25f), order: 17);
        BuildTray(b, controller);

        Shower(b, "Shower0", ShowerPlace.X).AddComponent<SpaDrag>();
        Shower(b, "Shower", OffRight);
        Shower(b, "Shower1", OffRight);
        Shower(b, "Shower2", OffRight);

        BuildSteamer(b, controller);
        BuildPopper(b);
        BuildTweezer(b);
    }

    private static void BuildTray(SceneBuilder b, SceneObject controller)
    {
        var tray = b.Empty("ToDrag");

        var wash = TrayTool(b, tray, controller, "Wash", "spa/wash-brush", -3.95f, 2.05f);
        b.Sprite("WashFoam", "spa/wash-foam", at: new(0, 0.15f), order: 19, parent: wash);
        ContactPiece(b, wash, "ColWash", 0, 0, 0.6f);

        TrayTool(b, tray, controller, "Cotton", "spa/cotton", -3.95f, 0.54f);
        b.Collider(TrayTool(b, tray, controller, "Scrub", "spa/scrub-jar", -3.95f, -0.56f));
        TrayTool(b, tray, controller, "Cu1", "spa/cucumber", -4.33f, -2.62f).Tag = "Cucum";
        TrayTool(b, tray, controller, "Cu2", "spa/cucumber", -3.57f, -2.64f).Tag = "Cucum";

        // The mask waits on the bottom shelf; it becomes draggable when it hops, with no button of its own.
        var mask = b.Sprite("Mask", "spa/mask-brush", at: new(-3.95f, -1.72f), order: RestOrder, parent: tray);
        b.Collider(mask);

        // A slice that snaps onto an eye gives a soft pop.
        var eyes = b.Engine.Find("EyesCu")!;
        var placed = b.Cue("SlicePlaced", "pop", volume: 0.6f);
        placed.Owner.AddComponent<SoundOnIncrease>().Count = () => 2 - eyes.ChildCount;
    }

    /// <summary>A tool on the tray, picked up by its own button (disabled until its stage comes).</summary>
    private static SceneObject TrayTool(SceneBuilder b, SceneObject tray, SceneObject controller, string name, string art, float x, float y)
    {
        var tool = b.Sprite(name, art, at: new(x, y), order: RestOrder, parent: tray);
        var button = tool.AddComponent<TouchButton>();
        button.targetObject = controller;
        button.TouchDown = nameof(SpaObj.Obj_Click);
        button.ObjectNumber = tray.ChildCount;
        button.Enabled = false;
        return tool;
    }

    /// <summary>A hand shower tagged "Shower"; its first child is the spray, shown while it is held.</summary>
    private static SceneObject Shower(SceneBuilder b, string name, float x)
    {
        var shower = b.Sprite(name, "spa/shower", at: new(x, ShowerPlace.Y), order: RestOrder);
        shower.Tag = "Shower";
        b.Collider(shower);
        b.Sprite(name + "Spray", "spa/shower-spray", at: Vector2.Zero, order: 50, parent: shower).SetActive(false);
        return shower;
    }

    /// <summary>The steamer: pressed once it has jumped in, it steams the face; its own pulse waits switched off.</summary>
    private static void BuildSteamer(SceneBuilder b, SceneObject controller)
    {
        var steamer = b.Sprite("Steamer", "spa/steamer", at: new(0.19f, OffBottom), order: RestOrder);
        var steam = b.Sprite("Steam", "spa/steam", at: new(0, 1.76f), order: 15, parent: steamer);
        steam.AddComponent<HandMove>();
        steam.SetActive(false);
        steamer.AddComponent<ScaleBtnEffect>().Enabled = false;
        var button = TouchButtons.OnRelease(steamer, controller, nameof(SpaObj.Steam_work));
        button.Enabled = false;
    }

    /// <summary>The popper: its ring "ColPop" pops pimples with a sparkle and a pop.</summary>
    private static void BuildPopper(SceneBuilder b)
    {
        var popper = b.Sprite("Popper", "spa/popper", at: new(-0.08f, OffBottom), order: RestOrder);
        b.Collider(popper);
        var ring = ContactPiece(b, popper, "ColPop", 0, 0.53f, 0.24f);
        var burst = b.Burst("PopSparkles", ring, Color4.Hex("#FF8FB8"), Color4.Hex("#FFE58F"), Color4.White);
        burst.BurstCount = 14;
        burst.SpeedMin = 0.8f;
        burst.SpeedMax = 2.0f;
        burst.LifeMax = 0.8f;
        var pop = burst.Owner.AddComponent<Platform.Audio.AudioSource>();
        pop.Clip = b.Engine.Assets.Clip("pop");
        burst.Owner.AddComponent<SoundOnIncrease>().Count = () => burst.LiveCount;
    }

    /// <summary>The tweezers: a pinch animation while held, a sparkle behind the tips, and the tips "TweCol".</summary>
    private static void BuildTweezer(SceneBuilder b)
    {
        var tweezer = b.Sprite("Tweezer", "spa/tweezer-01", at: new(-1.49f, OffBottom), order: RestOrder);
        b.Collider(tweezer);
        var frames = new[] { "spa/tweezer-01", "spa/tweezer-02", "spa/tweezer-03", "spa/tweezer-02" }.Select(b.Art).ToList();
        var pinch = tweezer.AddComponent<SpriteAnimator>();
        pinch.Clips.Add(new SpriteClip("pinch", frames, 8, Loops: true));
        pinch.Play();
        pinch.Enabled = false;

        b.Sprite("TweezerTip", "spa/tweezer-tip", at: new(0, 0.53f), order: RestOrder - 1, parent: tweezer);
        var tips = ContactPiece(b, tweezer, "TweCol", 0, 0.53f, 0.24f);
        var plucking = b.Burst("TwePart", tips, Color4.Hex("#FFE58F"), Color4.White);
        plucking.BurstCount = 5;
        plucking.SpeedMin = 0.4f;
        plucking.SpeedMax = 1.2f;
        plucking.LifeMin = 0.3f;
        plucking.LifeMax = 0.6f;
        plucking.SizeMin = 0.4f;
        plucking.SizeMax = 0.8f;
    }

    /// <summary>The part of a tool that touches face features: a small box with a body so its contacts happen.</summary>
    private static SceneObject ContactPiece(SceneBuilder b, SceneObject tool, string name, float x, float y, float size)
    {
        var piece = b.Empty(name, at: new(x, y), parent: tool);
        b.Collider(piece, size: new(size, size));
        piece.AddComponent<RigidBody>();
        return piece;
    }
}
