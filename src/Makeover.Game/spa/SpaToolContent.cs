using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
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
    public static void Build(SceneBuilder b, SceneObject controller)
    {
        b.Sprite(SpaLayout.Tray);
        b.Sprite(SpaLayout.Plate);
        b.Sprite(SpaLayout.CleanserBottle);
        BuildTray(b, controller);

        // The first shower is on the table from the start; the others jump in when their stages come.
        foreach (var row in SpaLayout.Tools.Where(t => t.Tag == SpaLayout.Tags.Shower))
        {
            var shower = Shower(b, row);
            // The first shower breathes from the start: it is the first thing to take.
            if (row.Name != SpaLayout.Shower0) continue;
            shower.AddComponent<SpaDrag>();
            shower.AddComponent<selectEffect>();
        }

        BuildSteamer(b, controller);
        BuildPopper(b);
        BuildTweezer(b);
    }

    private static void BuildTray(SceneBuilder b, SceneObject controller)
    {
        var tray = b.Empty(SpaLayout.ToDrag);
        foreach (var row in SpaLayout.Tools.Where(t => t.OnTray))
        {
            var tool = TrayTool(b, tray, controller, row);
            if (row.Name == SpaLayout.Wash)
            {
                b.Sprite("WashFoam", "spa/wash-foam", at: new(0, 0.15f), order: SpaLayout.WashFoamOrder, parent: tool);
                ContactPiece(b, tool, SpaLayout.ColWash, SpaLayout.WashContact);
            }
            // Every tray tool has its box from the start: a disabled button makes none, and a tap must still
            // find the tool. The applicators' boxes go off when they are put away after their ticks.
            b.Collider(tool);
            ShakeUntilItsTurn(tool, row);
        }

        // A slice that snaps onto an eye gives a soft pop.
        var eyes = b.Engine.Require(SpaLayout.EyesCu);
        var placed = b.Cue("SlicePlaced", "pop", volume: 0.6f);
        placed.Owner.AddComponent<SoundOnIncrease>().Count = () => SpaLayout.EyeSpots.Length - eyes.ChildCount;
    }

    /// <summary>A tray tool tapped while it still waits for its turn shakes its head, "not yet".</summary>
    private static void ShakeUntilItsTurn(SceneObject tool, SpaTool row)
    {
        var shake = tool.AddComponent<TapWobble>();
        shake.Cue = SpaLayout.NotYetSound;
        (shake.Degrees, shake.Seconds, shake.Swings) = (10, 0.35f, 2);
        var rest = new Vector3(row.Rest, 0);
        shake.Answers = () => tool.GetComponent<TouchButton>() is not { Enabled: true } && tool.GetComponent<SpaDrag>() == null
            && tool.LocalPosition == rest;
    }

    /// <summary>A tool at rest; a tool that jumps in by code waits at its start place.</summary>
    private static SceneObject Tool(SceneBuilder b, SpaTool row, SceneObject? parent = null)
    {
        var tool = b.Sprite(row.Name, row.Art, at: row.Start, order: SpaLayout.RestOrder, parent: parent);
        if (row.Tag != null) tool.Tag = row.Tag;
        tool.LocalEulerAngles = new Vector3(0, 0, row.Lying);
        return tool;
    }

    /// <summary>A tool on the tray; one with a button is picked up by it (disabled until its stage comes).</summary>
    private static SceneObject TrayTool(SceneBuilder b, SceneObject tray, SceneObject controller, SpaTool row)
    {
        var tool = Tool(b, row, tray);
        if (!row.Button) return tool;
        var button = tool.AddComponent<TouchButton>();
        button.targetObject = controller;
        button.TouchDown = nameof(SpaObj.Obj_Click);
        button.ObjectNumber = tray.ChildCount;
        button.Enabled = false;
        return tool;
    }

    /// <summary>A hand shower; its first child is the spray, shown while it is held.</summary>
    private static SceneObject Shower(SceneBuilder b, SpaTool row)
    {
        var shower = Tool(b, row);
        b.Collider(shower, size: SpaLayout.ShowerGrip).Center = new Vector3(SpaLayout.ShowerHead, 0);
        b.Sprite(row.Name + "Spray", "spa/shower-spray", at: Vector2.Zero, order: SpaLayout.SprayOrder, parent: shower).SetActive(false);
        return shower;
    }

    /// <summary>The steamer: pressed (or dragged a little) once it has jumped in, it steams the face; its own pulse waits switched off.</summary>
    private static void BuildSteamer(SceneBuilder b, SceneObject controller)
    {
        var steamer = Tool(b, SpaLayout.Tool(SpaLayout.Steamer));
        var steam = b.Sprite("Steam", "spa/steam", at: new(0, 1.76f), order: SpaLayout.SteamOrder, parent: steamer);
        steam.AddComponent<HandMove>();
        steam.SetActive(false);
        steamer.AddComponent<ScaleBtnEffect>().Enabled = false;
        var button = TouchButtons.OnRelease(steamer, controller, nameof(SpaObj.Steam_work));
        button.Enabled = false;
        steamer.AddComponent<FollowALittle>();
    }

    /// <summary>The popper: its ring "ColPop" pops pimples with a sparkle and a pop.</summary>
    private static void BuildPopper(SceneBuilder b)
    {
        var popper = Tool(b, SpaLayout.Tool(SpaLayout.Popper));
        b.Collider(popper);
        var ring = ContactPiece(b, popper, SpaLayout.ColPop, SpaLayout.TipContact);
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
        var tweezer = Tool(b, SpaLayout.Tool(SpaLayout.Tweezer));
        b.Collider(tweezer);
        var frames = SpaLayout.TweezerFrames.Select(b.Art).ToList();
        var pinch = tweezer.AddComponent<SpriteAnimator>();
        pinch.Clips.Add(new SpriteClip("pinch", frames, 8, Loops: true));
        pinch.Play();
        pinch.Enabled = false;

        b.Sprite("TweezerTip", "spa/tweezer-tip", at: SpaLayout.TipContact.At, order: SpaLayout.RestOrder - 1, parent: tweezer);
        var tips = ContactPiece(b, tweezer, SpaLayout.TweCol, SpaLayout.TipContact);
        var plucking = b.Burst(SpaLayout.TwePart, tips, Color4.Hex("#FFE58F"), Color4.White);
        plucking.BurstCount = 5;
        plucking.SpeedMin = 0.4f;
        plucking.SpeedMax = 1.2f;
        plucking.LifeMin = 0.3f;
        plucking.LifeMax = 0.6f;
        plucking.SizeMin = 0.4f;
        plucking.SizeMax = 0.8f;
    }

    /// <summary>The part of a tool that touches face features: a small box with a body so its contacts happen.</summary>
    private static SceneObject ContactPiece(SceneBuilder b, SceneObject tool, string name, (Vector2 At, float Size) piece)
    {
        var contact = b.Empty(name, at: piece.At, parent: tool);
        b.Collider(contact, size: new(piece.Size, piece.Size));
        contact.AddComponent<RigidBody>();
        return contact;
    }
}
