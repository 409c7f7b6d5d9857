using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Game.Makeup;

/// <summary>
/// The make-up table "5MakeUp": the girl in front of a vanity mirror with bulbs, the six table items in
/// front of her, the five tools in their stand on the right, the colour grids that slide in from the
/// left, and the next button. Places, orders and the catalogue come from <see cref="MakeupLayout"/>.
/// </summary>
public static class MakeupScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var controller = b.Empty(L.Controller).AddComponent<MakeupObj>();

        b.Sprite(L.Room);
        MakeupFaceContent.Build(b, controller);
        b.Sprite(L.Table);
        var opener = BuildTableItems(b);
        BuildTools(b, controller);
        BuildGrids(b, controller, opener);

        var next = b.Sprite(L.Next);
        next.AddComponent<ScaleBtnEffect>();
        TouchButtons.OnRelease(next, controller.Owner, nameof(MakeupObj.OnNextBtn));

        CompletionBurst.Build(b, L.BurstPlace, area: new Vector2(1.6f, 1.2f));
        b.Cue("PPSound", "palette", volume: 0.8f);
        b.Cue("ParSound", "sparkle", volume: 0.9f);
        b.Cue(Finale.TaDaCue, "tada", volume: 0.9f);
        b.Cue("TouchSound", "touch", volume: 0.8f);
        b.Cue("RubSound", "rub-loop", loop: true, volume: 0.35f).Owner.AddComponent<RubWhileApplying>();
        ActivityGuide.Build(b, WhereItWorks, L.HomePlace, shownLast: next);
    }

    /// <summary>The hint hand carries a tool's tip to the middle of the part of the face it works on.</summary>
    private static Vector2? WhereItWorks(SceneObject tool) =>
        L.ToolNamed(tool.Name) is { Area: var area } ? new Vector2((area.Left + area.Right) / 2, (area.Bottom + area.Top) / 2) : null;

    /// <summary>Item i opens grid i; the items hop in turn while the table waits for a press.</summary>
    private static GridControl BuildTableItems(SceneBuilder b)
    {
        var items = b.Empty(L.TableItems);
        var opener = items.AddComponent<GridControl>();
        for (int i = 1; i <= L.Kinds.Count; i++)
        {
            var kind = L.Kinds[i - 1];
            var item = b.Sprite(kind.Item, kind.ItemArt, new Vector2(kind.ItemX, L.TableItemY), L.Order.TableItem, items);
            TouchButtons.OnRelease(item, items, nameof(GridControl.TableITemsClick), i);
            item.AddComponent<HopWhileWaiting>().Delay = 0.15f * (i - 1);
        }
        return opener;
    }

    /// <summary>The five tools stand in their holder, tip up, each in the look of its kind's first colour.</summary>
    private static void BuildTools(SceneBuilder b, MakeupObj controller)
    {
        b.Sprite(L.StandBack);
        foreach (var tool in L.Tools)
        {
            var kind = L.KindOfTool(tool.Name);
            var obj = b.Sprite(tool.Name, kind.RestLook, tool.Rest, L.Order.ToolAtRest);
            if (tool.EyeWork) obj.Tag = L.Tags.EyeWork;
            var looks = Enumerable.Range(1, kind.Colours.Count).Select(kind.ToolLook).OfType<string>().Select(b.Art).ToList();
            switch (tool.Name)
            {
                case L.MascaraBrush: controller.MascaraS = looks; break;
                case L.LinerBrush: controller.EyeLinerS = looks; break;
                case L.Lipstick: controller.LipstickS = looks; break;
                case L.KitBrush: controller.KitsS = looks; break;
            }
        }
        b.Sprite(L.StandFront);
    }

    /// <summary>
    /// "CanvasGrid" turns design pixels into world units, so the grids slide along x in design pixels; each
    /// grid turns them back, so its panel and buttons sit in world units. All grids start off screen.
    /// </summary>
    private static void BuildGrids(SceneBuilder b, MakeupObj controller, GridControl opener)
    {
        var canvas = b.Empty(L.CanvasGrid);
        canvas.LocalScale = new Vector3(L.PixelsToWorld, L.PixelsToWorld, 1);
        foreach (var kind in L.Kinds)
        {
            var grid = b.Empty(kind.GridName, at: new Vector2(L.GridOut, L.GridPanelY / L.PixelsToWorld), parent: canvas);
            grid.LocalScale = new Vector3(1 / L.PixelsToWorld, 1 / L.PixelsToWorld, 1);
            b.Sprite(kind.GridName + "Panel", L.GridPanelArt, Vector2.Zero, L.Order.Grid, grid);
            for (int n = 1; n <= kind.Colours.Count; n++)
            {
                var button = b.Sprite($"{kind.GridName}{n}", kind.Button(n), new Vector2(0, L.GridButtonY(n)), L.Order.GridButton, grid);
                TouchButtons.OnRelease(button, controller.Owner, kind.Handler, n);
            }
        }
        controller.Grids = canvas.Children.ToList();
        opener.Grids = canvas.Children.ToList();
    }
}
