using Makeover.Game.App;
using Makeover.Game.Makeup;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>
/// The whole make-up table played by one finger: a lens, then every tool rubbed on in turn, then the
/// next button. The same script makes the replay fixture, so it is kept apart from the tests that call it.
/// </summary>
internal static class MakeupPlaythrough
{
    /// <summary>The colour picked for each kind: a different one each, so a wrong list order shows.</summary>
    public const int Lens = 2;
    public static readonly (string Tool, int Colour)[] Steps =
    {
        (L.BlushBrush, 1), (L.MascaraBrush, 3), (L.LinerBrush, 4), (L.Lipstick, 2), (L.KitBrush, 5),
    };

    public static void Play(MakeupRun run)
    {
        var lenses = L.Kinds[0];
        run.OpenGrid(lenses);
        run.Tap($"{lenses.GridName}{Lens}");
        Assert.True(run.Find(lenses.Group).GetChild(Lens - 1).ActiveSelf);
        Assert.True(run.TableOpen);

        foreach (var (tool, colour) in Steps)
        {
            run.Arm(tool, colour);
            Assert.True(run.TableLocked);
            run.RubOn(tool);
            var kind = MakeupRun.KindOf(tool);
            Assert.True(run.LayerAlpha(kind, colour) >= 1, $"{tool} left its layer at {run.LayerAlpha(kind, colour)}");
            Assert.True(run.TableOpen, $"the table stayed locked after {tool}");
            run.Release();
            run.StepSeconds(0.5f);
            Assert.Equal(L.ToolNamed(tool)!.Rest,
                new System.Numerics.Vector2(run.Find(tool).LocalPosition.X, run.Find(tool).LocalPosition.Y));
        }

        run.Tap(L.NextButton);
        run.StepUntil(() => run.Run.Scene == SceneNames.DressUp, 2, "the wardrobe after her happy hop");
    }

    /// <summary>What must have arrived in the wardrobe: the made-up face, alive, with every colour on.</summary>
    public static void AssertFaceArrived(Platform.Engine.SceneEngine engine)
    {
        Assert.Equal(SceneNames.DressUp, engine.Scenes.Current!.Name);
        var face = engine.Find(L.Carried.MakeFace)!;
        Assert.NotNull(face);
        Assert.True(face.ActiveInHierarchy);
        Assert.False(face.FindChild(L.Body)!.GetComponent<Platform.Rendering.SpriteRenderer>()!.Enabled);
        Assert.True(face.FindChild(L.EyeLens)!.GetChild(Lens - 1).ActiveSelf);
        foreach (var (tool, colour) in Steps)
        {
            var kind = MakeupRun.KindOf(tool);
            var layer = face.FindChild(kind.Group)!.GetChild(colour - 1);
            Assert.True(layer.ActiveSelf && !layer.IsDestroyed, $"{layer.Name} did not arrive");
            Assert.True(layer.GetComponent<Platform.Rendering.SpriteRenderer>()!.Color.A >= 1, $"{layer.Name} arrived faded");
        }
        Assert.NotNull(face.FindChild(L.Hair));
        Assert.NotNull(face.FindChild(L.Band));
    }
}
