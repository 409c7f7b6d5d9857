using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>
/// The face spa "4Spa": the character's face in close-up in the middle, the tray of tools on the left,
/// the counter in front with the plate and the tools that jump in, the ticks, clock and next button on
/// the right. Positions and sorting orders follow assets/art/spa/LAYOUT.md.
/// </summary>
public static class SpaScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var controller = b.Empty("Controller").AddComponent<SpaObj>();

        b.Sprite("SpaBackground", "spa/spa-bg", at: Vector2.Zero, order: 0);
        SpaFaceContent.Build(b);
        b.Sprite("Counter", "spa/counter", at: new(0, -2.58f), order: 4);
        SpaToolContent.Build(b, controller.Owner);
        BuildButtons(b, controller.Owner);
        BuildBursts(b);
        BuildCues(b);
    }

    /// <summary>The ticks, the clock of the cucumber stage and the next button.</summary>
    private static void BuildButtons(SceneBuilder b, SceneObject controller)
    {
        Tick(b, "ScrubRight", controller, nameof(SpaObj.Scrub_Click));
        Tick(b, "MaskRight", controller, nameof(SpaObj.Mask_Click));

        var clock = b.Sprite("Clock", "spa/clock", at: new(3.10f, 2.13f), order: 20);
        clock.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        clock.AddComponent<ButtonEffect>();

        // The next button breathes from the start, so it invites a press as soon as it has jumped in.
        var next = b.Sprite("NextBtn", "spa/next", at: new(6.00f, 0.47f), order: 20);
        next.AddComponent<ScaleBtnEffect>();
        TouchButtons.OnRelease(next, controller, nameof(SpaObj.OnNextBtn));
    }

    /// <summary>
    /// A tick that springs up to a scale of 0.08: the button object starts at scale 0 and carries the
    /// collider, its picture is a child scaled so that 0.08 shows it at its drawn size.
    /// </summary>
    private static void Tick(SceneBuilder b, string name, SceneObject controller, string handler)
    {
        const float Popped = 0.08f;
        var tick = b.Empty(name, at: new(3.30f, -0.55f));
        tick.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        var picture = b.Sprite(name + "Picture", "spa/tick", at: Vector2.Zero, order: 20, parent: tick);
        picture.LocalScale = new System.Numerics.Vector3(1 / Popped, 1 / Popped, 1);
        var size = picture.GetComponent<SpriteRenderer>()!.Sprite!;
        b.Collider(tick, size: new(size.Width / Popped, size.Height / Popped));
        TouchButtons.OnRelease(tick, controller, handler);

        var ding = b.Cue(name + "Ding", "ding", volume: 0.8f, parent: tick);
        ding.Owner.AddComponent<SoundOnIncrease>().Count = () => tick.LocalScale.X >= 0.02f ? 1 : 0;
    }

    /// <summary>The three completion bursts, over the face.</summary>
    private static void BuildBursts(SceneBuilder b)
    {
        var final = b.Empty("FinalParticles", at: new(0.15f, -0.2f));
        var palettes = new[]
        {
            new[] { Color4.Hex("#FF8FB8"), Color4.Hex("#FFE58F"), Color4.White },
            new[] { Color4.Hex("#B9A2FF"), Color4.Hex("#8FD3FF"), Color4.White },
            new[] { Color4.Hex("#8FE3C8"), Color4.Hex("#FFC93C"), Color4.Hex("#FF4F9A") },
        };
        for (int i = 0; i < palettes.Length; i++)
        {
            var burst = b.Burst($"Sparkles{i + 1}", final, palettes[i]);
            burst.BurstCount = 36;
            burst.EmitArea = new System.Numerics.Vector2(0.9f, 1.0f);
            burst.SpeedMin = 1.2f;
            burst.SpeedMax = 3.2f;
        }
    }

    private static void BuildCues(SceneBuilder b)
    {
        b.Cue("ParSound", "sparkle", volume: 0.9f);
        b.Cue("TouchSound", "touch", volume: 0.8f);
        b.Cue("ShowerSound", "shower-loop", loop: true, volume: 0.7f);
        b.Cue("ClockSound", "clock-loop", loop: true, volume: 0.8f);
        b.Cue("SteamSound", "steam-loop", loop: true, volume: 0.7f);
        b.Cue("RubSound", "rub-loop", loop: true, volume: 0.5f).Owner.AddComponent<RubWhileOnFace>().ToolNames =
            new[] { "Cotton", "Scrub", "Mask" };
    }
}
