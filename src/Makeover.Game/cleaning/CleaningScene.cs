using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Game.Cleaning;

/// <summary>
/// The playground "7Cleaning": a sunny park with the candy shop at the back, the slide and the seesaw
/// in front, all grubby, litter on the grass and a dustbin by the slide; the tools wait off view and
/// the next button off screen. Places and orders come from <see cref="CleaningLayout"/>.
/// </summary>
public static class CleaningScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera();
        var controller = b.Empty(L.Controller);
        var cleaning = controller.AddComponent<CleaningObj>();
        cleaning.MyCamera = camera;

        b.Sprite("ParkBackground", "cleaning/park-bg", at: Vector2.Zero, order: L.BackgroundOrder);
        BuildPlayground(b, controller);
        BuildBinAndLitter(b);
        BuildMarkers(b);
        CleaningToolContent.Build(b, cleaning);

        var nextButton = b.Sprite(L.NextBtn, "ui/btn-next", at: L.NextStart, order: L.NextOrder);
        nextButton.AddComponent<ScaleBtnEffect>();
        TouchButtons.OnRelease(nextButton, controller, nameof(CleaningObj.OnNextBtn));

        BuildBursts(b, camera);
        BuildCues(b);
        b.Cue(Finale.TaDaCue, "tada", volume: 0.9f);
        controller.AddComponent<PlaygroundDirt>();
        ActivityGuide.Build(b, WhereItWorks);
    }

    /// <summary>The hint hand carries litter into the bin, and a cleaning tool to where it reaches its next dirt.</summary>
    private static Vector2? WhereItWorks(SceneObject thing)
    {
        if (thing.GetComponent<CleaningDrag>() == null) return null;
        if (thing.Tag == L.Tags.Litter) return (L.BinAreaMin + L.BinAreaMax) / 2;
        return thing.Engine.Find(L.Controller)!.GetComponent<PlaygroundDirt>()!.PlaceToClean(thing);
    }

    /// <summary>The three playground objects with their dirt; their buttons start shut (the slide's collider too).</summary>
    private static void BuildPlayground(SceneBuilder b, SceneObject controller)
    {
        foreach (var row in L.Playground)
        {
            var name = row.Piece.Name;
            var obj = b.Sprite(row.Piece);
            b.Collider(obj).Enabled = name != L.Slide;
            var zoom = L.Zooms.First(z => z.Object == name);
            TouchButtons.OnRelease(obj, controller, zoom.Handler).Enabled = false;

            foreach (var dirt in L.Dirt.Where(d => d.Object == name))
                b.Sprite(dirt.Piece, obj).LocalEulerAngles = new Vector3(0, 0, dirt.Angle);
            Shine(b, obj);
        }
    }

    /// <summary>Stars that twinkle up all over the object when it is clean.</summary>
    private static void Shine(SceneBuilder b, SceneObject obj)
    {
        var picture = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        var shine = b.Burst(L.ShineOf(obj.Name), obj, Color4.Hex("#FFC93C"), Color4.Hex("#FF8FB8"), Color4.Hex("#7B5CFF"));
        shine.BurstCount = 40;
        shine.SizeMin = 0.9f;
        shine.SizeMax = 1.6f;
        shine.EmitArea = new Vector2(picture.Width * 0.4f, picture.Height * 0.4f);
        shine.SpeedMin = 0.2f;
        shine.SpeedMax = 0.8f;
        shine.Gravity = -0.3f;
        shine.LifeMin = 0.8f;
        shine.LifeMax = 1.6f;
    }

    /// <summary>
    /// The bin: its back (with the dark opening) and its front, which hides what falls in. The litter lies
    /// under "DustbinObjs", so a binned piece's flight to the bin mouth ends inside the bin.
    /// </summary>
    private static void BuildBinAndLitter(SceneBuilder b)
    {
        var bin = b.Sprite(L.Dustbin, "cleaning/dustbin", at: L.DustbinPlace, order: L.BinBackOrder);
        b.Sprite("DustbinFront", "cleaning/dustbin-front", at: Vector2.Zero, order: L.BinFrontOrder, parent: bin);

        var holder = b.Empty(L.DustbinObjs, at: L.LitterHolderPlace);
        foreach (var row in L.Litter)
        {
            var piece = b.Sprite(row.Piece, holder);
            piece.Tag = L.Tags.Litter;
            piece.LocalEulerAngles = new Vector3(0, 0, row.Angle);
            piece.AddComponent<CleaningDrag>();
            piece.AddComponent<selectEffect>();
        }
    }

    /// <summary>Hint arrows under "Indicators": 0 the bin, 1 the slide, 2 the seesaw, 3 the candy shop; all hidden at first.</summary>
    private static void BuildMarkers(SceneBuilder b)
    {
        var markers = b.Empty(L.Indicators);
        var places = new List<Vector2> { L.DustbinPlace + new Vector2(0, 1.05f) };
        places.AddRange(L.Zooms.Select(z => L.Playground.First(p => p.Piece.Name == z.Object).MarkerPlace));
        for (int i = 0; i < places.Count; i++)
        {
            var arrow = b.Sprite($"Marker{i}", "ui/arrow", at: places[i], order: L.MarkerOrder, parent: markers);
            arrow.LocalEulerAngles = new Vector3(0, 0, -90);
            arrow.AddComponent<DownArrowEffect>();
            arrow.SetActive(false);
        }
    }

    /// <summary>
    /// The completion bursts ride on the camera, so they go off in the middle of whatever is in view; the
    /// cleaning twinkles follow the tool's work point.
    /// </summary>
    private static void BuildBursts(SceneBuilder b, SceneObject camera)
    {
        var final = b.Empty(L.FinalParticles, parent: camera);
        final.LocalPosition = new Vector3(0, 0, 10);
        var palettes = new[]
        {
            new[] { Color4.Hex("#FFE58F"), Color4.Hex("#8FD3FF"), Color4.White },
            new[] { Color4.Hex("#8FE3C8"), Color4.Hex("#FFC93C"), Color4.White },
            new[] { Color4.Hex("#FF8FB8"), Color4.Hex("#B9A2FF"), Color4.Hex("#FFE58F") },
        };
        for (int i = 0; i < palettes.Length; i++)
        {
            var burst = b.Burst($"Sparkles{i + 1}", final, palettes[i]);
            burst.BurstCount = 36;
            burst.EmitArea = new Vector2(1.2f, 0.8f);
            burst.SpeedMin = 1.0f;
            burst.SpeedMax = 2.6f;
        }

        var twinkles = b.Burst(L.CleanTwinkles, null, Color4.White, Color4.Hex("#FFE58F"), Color4.Hex("#D6F1FF"));
        twinkles.BurstCount = 2;
        twinkles.SpeedMin = 0.3f;
        twinkles.SpeedMax = 0.9f;
        twinkles.LifeMin = 0.3f;
        twinkles.LifeMax = 0.6f;
        twinkles.SizeMin = 0.35f;
        twinkles.SizeMax = 0.7f;
        twinkles.Gravity = -0.4f; // they drift up a little
        twinkles.EmitArea = new Vector2(0.12f, 0.12f);
        twinkles.SortingOrder = L.ToolOrder + 2;
    }

    private static void BuildCues(SceneBuilder b)
    {
        b.Cue(L.ParSound, "sparkle", volume: 0.9f);
        var tasks = b.Empty(L.TaskSounds);
        for (int i = 1; i <= 4; i++) b.Cue($"TaskSound{i}", $"task-{i}", volume: 0.8f, parent: tasks);
        b.Cue(L.TouchSound, "touch", volume: 0.8f);
        b.Cue(L.SpraySound, "spray-loop", loop: true, volume: 0.7f);
        b.Cue(L.Spray1Sound, "spray1-loop", loop: true, volume: 0.7f);
        b.Cue(L.TrashSound, "trash", volume: 0.9f);
        b.Cue(L.RubSound, "rub-loop", loop: true, volume: 0.5f);
        b.Cue(L.PatchGoneSound, "pop", volume: 0.5f);
    }
}
