using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Makeup;

// The handler names are the ones the table items' buttons call.
#pragma warning disable IDE1006

/// <summary>
/// Opens the colour grid of a pressed table item. Every other item becomes pressable again and its grid
/// slides out; the pressed item waits while its own grid is in. A newer slide of a grid replaces the one
/// still under way, so the chosen grid goes straight in while the others go out.
/// </summary>
public sealed class GridControl : Component
{
    public List<SceneObject> Grids = new();

    public void TableITemsClick(int i)
    {
        var items = Engine.Find(MakeupLayout.TableItems)!;
        foreach (var item in items.Children) item.GetComponent<TouchButton>()!.Enabled = true;
        ResetGrids();
        items.GetChild(i - 1).GetComponent<TouchButton>()!.Enabled = false;
        Slide(Engine, Engine.Find(MakeupLayout.CanvasGrid)!.GetChild(i - 1), MakeupLayout.GridIn, 0.3f);
    }

    public void ResetGrids()
    {
        foreach (var grid in Grids) Slide(Engine, grid, MakeupLayout.GridOut, 0.2f);
    }

    /// <summary>Whether a grid stands nearer its place in view than its place off screen.</summary>
    public static bool IsOpen(SceneObject grid) => grid.LocalPosition.X > (MakeupLayout.GridIn + MakeupLayout.GridOut) / 2;

    internal static void Slide(SceneEngine engine, SceneObject grid, float x, float seconds) =>
        engine.Motion.MoveTo(grid, new Motion { X = x, Time = seconds, Curve = Curve.Spring, Local = true });
}
