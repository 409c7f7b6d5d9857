using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Game.DressUp;

/// <summary>
/// The grid buttons down the right edge and their item grids. "GridsCanvas" is scaled so that its grids
/// move in design pixels; each grid scales back to world size for its card and its item buttons.
/// Every button shows what it puts on: the item's own pictures, shrunk into a round button.
/// </summary>
public static class DressUpGridContent
{
    private const float PixelsPerUnit = Sprite.PixelsPerUnit;

    public static DressUpCanvas Build(SceneBuilder b)
    {
        var holder = b.Empty(GridsCanvas);
        holder.LocalScale = new Vector3(1 / PixelsPerUnit, 1 / PixelsPerUnit, 1);
        var canvas = holder.AddComponent<DressUpCanvas>();

        for (int i = 0; i < Categories.Length; i++)
        {
            var category = Categories[i];
            var grid = b.Empty(category.GridName, at: new Vector2(GridOutX, 0), parent: holder);
            grid.LocalScale = new Vector3(PixelsPerUnit, PixelsPerUnit, 1);
            b.Sprite(category.GridName + "Card", "dressup/grid-panel", at: Vector2.Zero, order: PanelOrder, parent: grid);
            var items = ItemsOf(category.Name).ToList();
            for (int n = 0; n < items.Count; n++)
            {
                var x = n % 2 == 0 ? -ItemColumnX : ItemColumnX;
                var y = ItemRowY * (1 - n / 2);
                var button = b.Sprite(items[n].Name + Buttons.Suffix, category.ButtonArt, at: new Vector2(x, y), order: ButtonOrder, parent: grid);
                Icon(b, button, items[n], ButtonOrder + 1);
                var binding = button.AddComponent<DressUpItemButton>();
                binding.Category = category.Name;
                binding.Number = n + 1;
                TouchButtons.OnRelease(button, button, nameof(DressUpItemButton.Put_On));
            }
            canvas.GridsCanvas.Add(grid);

            // Grid buttons sit above the cards, which slide in and out beneath them.
            var gridButton = b.Sprite(category.GridButtonName, category.ButtonArt, at: new Vector2(GridButtonX, GridButtonTopY - i * GridButtonSpacing), order: GridButtonOrder);
            gridButton.LocalScale = new Vector3(GridButtonScale, GridButtonScale, 1);
            Icon(b, gridButton, items[0], GridButtonOrder + 1);
            TouchButtons.OnRelease(gridButton, holder, nameof(DressUpCanvas.GridClick), i + 1);
        }
        return canvas;
    }

    /// <summary>The item's pictures (a hairstyle's with a plain face between them) fitted into the button's middle.</summary>
    private static void Icon(SceneBuilder b, SceneObject button, ItemRow item, int firstOrder)
    {
        var parts = item.Parts.ToList();
        if (item.Category == Hairs)
            parts.AddRange(PlainFaceParts.Select(p => p with { Scale = CharacterScale }));
        parts.Sort((p, q) => p.Order.CompareTo(q.Order));

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            var half = Size(b, part) / 2;
            min = Vector2.Min(min, part.At - half);
            max = Vector2.Max(max, part.At + half);
        }
        var size = max - min;
        float scale = ItemIconSize / MathF.Max(size.X, size.Y);
        var centre = (min + max) / 2;
        for (int k = 0; k < parts.Count; k++)
        {
            var icon = b.Sprite($"{button.Name}Icon{k + 1}", parts[k].Art, at: (parts[k].At - centre) * scale, order: firstOrder + k, parent: button);
            icon.LocalScale = new Vector3(scale * parts[k].Scale, scale * parts[k].Scale, 1);
        }
    }

    private static Vector2 Size(SceneBuilder b, ArtPart part)
    {
        var sprite = b.Art(part.Art);
        return new Vector2(sprite.Width, sprite.Height) * part.Scale;
    }
}
