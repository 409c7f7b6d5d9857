using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Tests.Cleaning;

/// <summary>
/// The whole playground played by one finger from the hub's card: the litter into the bin (one piece
/// dropped on the bin's edge first), the twelve tools on the slide, the seesaw and the candy shop, the
/// finale and the next button back to the hub. The same script makes the replay fixture.
/// </summary>
internal static class PlaygroundPlaythrough
{
    /// <summary>Just left of the bin's opening, on its rim: close, but not in.</summary>
    public static readonly Vector2 BinEdge = new(L.BinAreaMin.X - 0.01f, -0.80f);

    public static readonly Vector2 BinCentre = new(3.13f, -0.80f);

    public static void Play(PlaygroundRun run)
    {
        run.Tap("PlaygroundBtn");
        Assert.Equal(SceneNames.Cleaning, run.Run.Scene);
        run.Step(3);
        Litter(run);
        for (int tool = 0; tool < L.Tools.Length; tool++)
        {
            if (tool % L.ToolsPerObject == 0) ZoomOnto(run, L.Zooms[tool / L.ToolsPerObject]);
            Clean(run, tool);
        }
        Finale(run);
    }

    private static void Litter(PlaygroundRun run)
    {
        var first = L.Litter[0].Piece.Name;
        var rest = run.Find(first).LocalPosition;
        run.PickUp(first);
        Assert.True(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        run.Carry(BinEdge);
        run.Hold(10);
        Assert.Equal(0, CleaningObj.binCount);
        run.Release();
        Assert.Equal(rest, run.Find(first).LocalPosition);
        Assert.False(run.Find(L.Indicators).GetChild(0).ActiveSelf);

        foreach (var name in L.Litter.Select(row => row.Piece.Name))
        {
            run.PickUp(name);
            run.Carry(BinCentre, frames: 20, until: () => !run.Draggable(name));
            Assert.False(run.Draggable(name));
            run.Release();
        }
        Assert.Equal(L.BinnedPieces, CleaningObj.binCount);
        Assert.True(run.Get<TouchButton>(L.Slide).Enabled);
        Assert.True(run.Get<BoxCollider>(L.Slide).Enabled);
        run.StepUntil(() => run.Find(L.Dustbin).LocalPosition.X >= L.DustbinAwayX, 3, "the bin rolling away");
    }

    private static void ZoomOnto(PlaygroundRun run, L.ZoomRow zoom)
    {
        run.StepUntil(() => run.Get<TouchButton>(zoom.Object).Enabled && MathF.Abs(run.Camera.OrthographicSize - L.FullViewSize) < 1e-3f,
            2, $"{zoom.Object} opening");
        Assert.True(run.Find(L.Indicators).GetChild(zoom.Marker).ActiveSelf);
        run.Tap(zoom.Object);
        Assert.False(run.Get<TouchButton>(zoom.Object).Enabled);
        Assert.False(run.Find(L.Indicators).GetChild(zoom.Marker).ActiveSelf);
    }

    /// <summary>Waits for the tool to arrive, checks it is in the zoomed view, then cleans each of its patches.</summary>
    private static void Clean(PlaygroundRun run, int index)
    {
        var row = L.Tools[index];
        run.StepUntil(() => run.Draggable(row.Piece.Name), 4, $"{row.Piece.Name} arriving");
        Assert.Equal(L.ZoomedSize, run.Camera.OrthographicSize, 3);
        AssertInView(run, row.Piece.Name);
        Assert.NotNull(run.Find(row.Piece.Name).GetComponent<selectEffect>());

        run.PickUp(row.Piece.Name);
        foreach (var dirt in L.Dirt.Where(d => d.Tool == index))
        {
            var at = run.Find(dirt.Piece.Name).Position;
            var patch = new Vector2(at.X, at.Y);
            run.Carry(patch, row.WorkPoint, frames: 15);
            if (row.Sprays) run.StepUntil(() => run.Alpha(dirt.Piece.Name) <= 0, 2, $"spraying {dirt.Piece.Name}");
            else run.RubAround(patch, row.WorkPoint, () => run.Alpha(dirt.Piece.Name) <= 0, 2, $"rubbing {dirt.Piece.Name} with {row.Piece.Name} (alpha {run.Alpha(dirt.Piece.Name)}, held {run.Engine.Pointer.Held})");
        }
        Assert.False(run.Find(row.Piece.Name).ActiveSelf);
        Assert.False(CuePlaying(run, L.SpraySound) || CuePlaying(run, L.Spray1Sound) || CuePlaying(run, L.RubSound));
        run.Release();
    }

    private static void Finale(PlaygroundRun run)
    {
        run.StepUntil(() => run.Find(L.NextBtn).LocalPosition == new Vector3(L.NextPlace, 0), 5, "the next button");
        AssertInView(run, L.NextBtn);
        run.Tap(L.NextBtn);
        Assert.Equal(SceneNames.Selection, run.Run.Scene);
    }

    private static bool CuePlaying(PlaygroundRun run, string cue) => run.Get<Platform.Audio.AudioSource>(cue).IsPlaying;

    /// <summary>The object's whole picture lies inside what the camera shows.</summary>
    private static void AssertInView(PlaygroundRun run, string name)
    {
        var obj = run.Find(name);
        var sprite = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        var camera = run.Camera;
        var view = camera.Owner.Position;
        var at = obj.Position;
        bool inside = MathF.Abs(at.X - view.X) + sprite.Width / 2 <= camera.ViewWidth / 2
                      && MathF.Abs(at.Y - view.Y) + sprite.Height / 2 <= camera.ViewHeight / 2;
        Assert.True(inside, $"{name} at {at} ({sprite.Width} x {sprite.Height}) is not wholly in the view at {view} of size {camera.OrthographicSize}");
    }
}
