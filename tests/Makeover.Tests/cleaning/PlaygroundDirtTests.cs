/*
 * Checks how tools clean dirt in the playground: which patches a tool affects, whether it must be
 * rubbed or may be held still, and what follows when its last patch is gone. HoldingTool brings
 * the tools in through CleaningObj and leaves the wanted one in the finger. The tests then carry
 * it by its work point over a patch and read the patch's alpha, where 1 is untouched and 0 is
 * gone. To reach a tool's last patch quickly, they set the alpha of its other patches to 0.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Makeover.Platform.Audio;
using Makeover.Platform.Particles;
using Xunit;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Tests.Cleaning;

public sealed class PlaygroundDirtTests
{
    /// <summary>The playground with the tools up to <paramref name="tool"/> brought in one after another, that one held.</summary>
    private static PlaygroundRun HoldingTool(int tool)
    {
        var run = new PlaygroundRun(SceneNames.Cleaning);
        var controller = run.Get<CleaningObj>(L.Controller);
        // The bound is inclusive because tool is an index: index 0 needs one call to Adding, index
        // 11 needs twelve. No dirt is cleaned on the way.
        for (int i = 0; i <= tool; i++)
        {
            controller.Adding();
            run.StepUntil(() => run.Draggable(controller.Drag[i].Name), 1, $"tool {i} arriving");
        }
        run.PickUp(L.Tools[tool].Piece.Name);
        return run;
    }

    /// <summary>
    /// Drops the depth, since the finger's targets are points in the plane.
    /// </summary>
    private static Vector2 At(PlaygroundRun run, string patch)
    {
        var p = run.Find(patch).Position;
        return new Vector2(p.X, p.Y);
    }

    private static void Rub(PlaygroundRun run, int tool, string patch, int frames)
    {
        var row = L.Tools[tool];
        // The work point is an offset from the tool's pivot, so it is that point, not the pivot,
        // that lands on the patch.
        run.Carry(At(run, patch), row.WorkPoint, frames: 10);
        int rubbed = 0;
        // The condition is asked before each move and counts its own calls, so exactly the given
        // number of circling moves is made: with 20, calls 1 to 20 are false and the 21st ends the
        // loop.
        run.RubAround(At(run, patch), row.WorkPoint, () => ++rubbed > frames, 5, "rubbing");
    }

    private static string FirstPatchOf(int tool) => L.Dirt.First(d => d.Tool == tool).Piece.Name;

    private static bool Rubbing(PlaygroundRun run) => run.Get<AudioSource>(L.RubSound).IsPlaying;

    [Fact]
    public void AToolCleansOnlyItsOwnDirtWithTheRubbingSoundWhileItWorks()
    {
        var run = HoldingTool(0);
        var other = FirstPatchOf(1);
        // Another tool's patch comes first, so its alpha of exactly 1, the silence and the absence
        // of twinkles cannot be leftovers of real cleaning.
        Rub(run, 0, other, 30);
        Assert.Equal(1, run.Alpha(other));
        Assert.False(Rubbing(run));
        Assert.Equal(0, run.Get<ParticleSystem>(L.CleanTwinkles).LiveCount);

        var own = FirstPatchOf(0);
        Rub(run, 0, own, 20);
        // Twenty moves must leave the patch half done. If it were finished, the rubbing sound
        // checked next could already have stopped.
        Assert.InRange(run.Alpha(own), 0.01f, 0.99f);
        Assert.True(Rubbing(run));
        Assert.True(run.Get<ParticleSystem>(L.CleanTwinkles).LiveCount > 0);
        run.Release();
        Assert.False(Rubbing(run));
    }

    [Theory]
    [InlineData(0, false)]   // the duster must be rubbed
    [InlineData(5, true)]    // the water gun cleans where its jet lands
    [InlineData(8, true)]    // so does the spray bottle's mist
    public void HeldStillOverItsDirtOnlyASprayingToolCleans(int tool, bool cleans)
    {
        var run = HoldingTool(tool);
        var patch = FirstPatchOf(tool);
        run.Carry(At(run, patch), L.Tools[tool].WorkPoint, frames: 10);
        // Sampled after the tool has arrived, because the carrying itself may already have cleaned
        // a little.
        float before = run.Alpha(patch);
        // No pointer moves are sent during these 20 frames, so any fading comes from the tool
        // resting there.
        run.Hold(20);
        Assert.Equal(cleans, run.Alpha(patch) < before);
        Assert.False(Rubbing(run));
    }

    [Fact]
    public void TheToolIsToBeCarriedSoThatItsWorkPointMeetsItsNextPatch()
    {
        var run = HoldingTool(5);
        var dirt = run.Get<PlaygroundDirt>(L.Controller);
        var patches = L.Dirt.Where(d => d.Tool == 5).Select(d => d.Piece.Name).ToList();
        // The answer is where the tool's pivot must go: a patch at (2, 1) and a work point of
        // (0.5, 0.25) would give (1.5, 0.75).
        Assert.Equal(At(run, patches[0]) - L.Tools[5].WorkPoint, dirt.PlaceToClean(run.Find(L.WaterGun)));
        // A patch with alpha 0 counts as gone, so the answer moves on to the next one in table
        // order. An object that cleans nothing, such as litter, gets null.
        SpriteAlpha.Set(run.Find(patches[0]), 0);
        Assert.Equal(At(run, patches[1]) - L.Tools[5].WorkPoint, dirt.PlaceToClean(run.Find(L.WaterGun)));
        Assert.Null(dirt.PlaceToClean(run.Find(L.Litter[0].Piece.Name)));
    }

    [Fact]
    public void WhenTheLastPatchOfAToolIsGoneTheToolRetiresItsSoundsStopAndTheNextToolComes()
    {
        var run = HoldingTool(1);
        var patches = L.Dirt.Where(d => d.Tool == 1).Select(d => d.Piece.Name).ToList();
        // Leaves just the first patch to clean, so finishing it retires the tool.
        foreach (var name in patches.Skip(1)) SpriteAlpha.Set(run.Find(name), 0);
        // Started by hand, to show that retiring the tool stops this sound as well as the rubbing.
        run.Get<AudioSource>(L.SpraySound).Play();
        var controller = run.Get<CleaningObj>(L.Controller);

        var row = L.Tools[1];
        run.Carry(At(run, patches[0]), row.WorkPoint, frames: 10);
        run.RubAround(At(run, patches[0]), row.WorkPoint, () => !run.Find(row.Piece.Name).ActiveSelf, 3, "cleaning the last patch");

        Assert.Equal(0, run.Alpha(patches[0]));
        Assert.Equal(1, run.Audio.PlayCount("pop"));
        Assert.False(Rubbing(run));
        Assert.False(run.Get<AudioSource>(L.SpraySound).IsPlaying);
        Assert.True(controller.Drag[2].ActiveSelf);
        run.Step();
        // The finger was never lifted. The pointer lets go by itself within a frame of the tool's
        // retirement.
        Assert.Null(run.Engine.Pointer.Held);
        run.StepUntil(() => run.Draggable(controller.Drag[2].Name), 1, "the next tool");
    }

    /// <summary>
    /// With four tools to an object, indices 3, 7 and 11 are the last of each group, and
    /// whole-number division by four gives zoom rows 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void AfterAnObjectsFourthToolTheCameraStepsBackAndTheNextObjectOpensOrTheFinaleComes(int tool)
    {
        var run = HoldingTool(tool);
        // HoldingTool brings tools in without tapping an object, so the zoomed camera is set up by
        // hand to give it something to step back from.
        run.Camera.OrthographicSize = L.ZoomedSize;
        var goal = L.Zooms[tool / L.ToolsPerObject].CameraGoal;
        run.Camera.Owner.LocalPosition = new Vector3(goal, -10);
        foreach (var dirt in L.Dirt.Where(d => d.Tool == tool).Skip(1)) SpriteAlpha.Set(run.Find(dirt.Piece.Name), 0);
        var last = FirstPatchOf(tool);
        var row = L.Tools[tool];
        int bursts = run.Audio.PlayCount("sparkle");

        run.Carry(At(run, last), row.WorkPoint, frames: 10);
        run.RubAround(At(run, last), row.WorkPoint, () => !run.Find(row.Piece.Name).ActiveSelf, 3, "cleaning the last patch");
        Assert.Equal(bursts + 1, run.Audio.PlayCount("sparkle"));
        Assert.True(run.Get<ParticleSystem>(L.ShineOf(L.Zooms[tool / L.ToolsPerObject].Object)).IsPlaying);
        run.Release();
        run.StepSeconds(2.5f);

        Assert.Equal(L.FullViewSize, run.Camera.OrthographicSize, 3);
        Assert.Equal(Vector3.Zero with { Z = -10 }, run.Camera.Owner.LocalPosition);
        var controller = run.Get<CleaningObj>(L.Controller);
        if (tool + 1 < L.Tools.Length)
        {
            // The next tool stays away, because it has to wait until the newly opened object is
            // tapped.
            Assert.False(controller.Drag[tool + 1].ActiveSelf);
            // For tool 3 this is row 1 and for tool 7 row 2, the object after the finished one.
            var zoom = L.Zooms[(tool + 1) / L.ToolsPerObject];
            Assert.True(run.Get<TouchButton>(zoom.Object).Enabled);
            Assert.True(run.Find(L.Indicators).GetChild(zoom.Marker).ActiveSelf);
        }
        else
        {
            // After the last tool there is no object left to open. The next button starts moving
            // about two seconds into the finale, so 4.5 s in total cover the delay and the slide.
            run.StepSeconds(2);
            Assert.Equal(new Vector3(L.NextPlace, 0), run.Find(L.NextBtn).LocalPosition);
        }
    }
}
