using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>
/// The face spa "4Spa": the character's face in close-up in the middle, the tray of tools on the left,
/// the counter in front with the plate and the tools that jump in, the ticks, clock and next button on
/// the right. Names, places and sorting orders come from <see cref="SpaLayout"/>.
/// </summary>
public static class SpaScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var controller = b.Empty(SpaLayout.Controller).AddComponent<SpaObj>();

        b.Sprite(SpaLayout.Background);
        SpaFaceContent.Build(b);
        b.Sprite(SpaLayout.Counter);
        foreach (var prop in SpaLayout.Props)
        {
            var obj = b.Sprite(prop);
            b.Collider(obj);
            obj.AddComponent<TapWobble>().Cue = SpaLayout.BoingSound;
        }
        SpaToolContent.Build(b, controller.Owner);
        BuildButtons(b, controller.Owner);
        b.Sprite(SpaLayout.HandMirror);
        CompletionBurst.Build(b, SpaLayout.BurstPlace, area: new Vector2(0.9f, 1.0f));
        BuildCues(b);
        ActivityGuide.Build(b, WhereItWorks, SpaLayout.HomePlace);
    }

    /// <summary>Where the hint hand carries a tool: a slice onto a free eye, every other tool onto the face; the steamer and buttons are tapped.</summary>
    private static Vector2? WhereItWorks(SceneObject tool)
    {
        if (tool.Tag == SpaLayout.Tags.Cucumber)
            return tool.Engine.Find(SpaLayout.EyesCu) is { ChildCount: > 0 } eyes ? Flat(eyes.GetChild(0).Position) : null;
        if (tool.GetComponent<SpaDrag>() != null || tool.Parent?.Name == SpaLayout.ToDrag) return SpaLayout.FaceCentre;
        return null;
    }

    private static Vector2 Flat(Vector3 world) => new(world.X, world.Y);

    /// <summary>The ticks, the clock of the cucumber stage and the next button.</summary>
    private static void BuildButtons(SceneBuilder b, SceneObject controller)
    {
        Tick(b, SpaLayout.ScrubRight, controller, nameof(SpaObj.Scrub_Click));
        Tick(b, SpaLayout.MaskRight, controller, nameof(SpaObj.Mask_Click));

        var clock = b.Sprite(SpaLayout.ClockFace);
        clock.LocalScale = new Vector3(0, 0, 1);
        clock.AddComponent<ButtonEffect>();

        // The next button breathes from the start, so it invites a press as soon as it has jumped in.
        var next = b.Sprite(SpaLayout.Next);
        next.AddComponent<ScaleBtnEffect>();
        TouchButtons.OnRelease(next, controller, nameof(SpaObj.OnNextBtn));
    }

    /// <summary>
    /// A tick that springs up to its popped scale: the button object starts at scale 0 and carries the
    /// collider, its picture is a child scaled so that the popped scale shows it at its drawn size.
    /// </summary>
    private static void Tick(SceneBuilder b, string name, SceneObject controller, string handler)
    {
        const float Popped = SpaLayout.TickPoppedScale;
        var tick = b.Empty(name, at: SpaLayout.TickPlace);
        tick.LocalScale = new Vector3(0, 0, 1);
        // The picture's holder undoes the popped scale, so the picture itself is at scale 1 and its pulse reads as one.
        var holder = b.Empty(name + "Picture", parent: tick);
        holder.LocalScale = new Vector3(1 / Popped, 1 / Popped, 1);
        var picture = b.Sprite(SpaLayout.TickArtOf(name), "spa/tick", at: Vector2.Zero, order: SpaLayout.ButtonOrder, parent: holder);
        var size = picture.Require<SpriteRenderer>().Sprite!;
        b.Collider(tick, size: new(size.Width / Popped, size.Height / Popped));
        TouchButtons.OnRelease(tick, controller, handler);

        var ding = b.Cue(name + "Ding", "ding", volume: 0.8f, parent: tick);
        ding.Owner.AddComponent<SoundOnIncrease>().Count = () => tick.LocalScale.X >= SpaLayout.TickShownScale ? 1 : 0;
    }

    private static void BuildCues(SceneBuilder b)
    {
        b.Cue(SpaLayout.ParSound, "sparkle", volume: 0.9f);
        b.Cue(SpaLayout.TouchSound, "touch", volume: 0.8f);
        b.Cue(SpaLayout.ShowerSound, "shower-loop", loop: true, volume: 0.7f);
        b.Cue(SpaLayout.ClockSound, "clock-loop", loop: true, volume: 0.8f);
        b.Cue(SpaLayout.SteamSound, "steam-loop", loop: true, volume: 0.7f);
        b.Cue(SpaLayout.GiggleSound, "giggle", volume: 0.8f);
        b.Cue(SpaLayout.BoingSound, "boing", volume: 0.6f);
        b.Cue(SpaLayout.NotYetSound, "not-yet", volume: 0.7f);
        b.Cue(SpaLayout.WinceSound, "wince", volume: 0.8f);
        b.Cue(SpaLayout.SquintSound, "squint", volume: 0.7f);
        b.Cue(SpaLayout.TaDaSound, "tada", volume: 0.9f);
        foreach (var (_, cue, clip) in SpaLayout.StageSounds) b.Cue(cue, clip, volume: 0.9f);
        b.Cue(SpaLayout.RubSound, "rub-loop", loop: true, volume: 0.5f).Owner.AddComponent<RubWhileOnFace>().ToolNames =
            SpaLayout.RubbingTools;
    }
}
