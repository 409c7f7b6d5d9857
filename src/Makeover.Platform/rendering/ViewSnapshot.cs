using System.Numerics;
using Makeover.Platform.Assets;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Rendering;

/// <summary>
/// What a camera shows at one moment, kept apart from the scene: a renderer on another thread can draw
/// it while the game goes on. The view keeps the camera's height; its width follows the aspect asked
/// for, so a wider picture shows more of the scene on both sides instead of stretching it.
/// </summary>
public sealed record ViewSnapshot(
    IReadOnlyList<DrawItem> Items,
    Vector2 Eye,
    float ViewWidth,
    float ViewHeight,
    Color4 Background,
    AssetLibrary Assets)
{
    public static ViewSnapshot Take(Camera camera, float aspect)
    {
        if (!(aspect > 0) || float.IsInfinity(aspect)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "aspect must be positive");
        var items = new List<DrawItem>();
        foreach (var item in DrawList.Collect(camera.Engine))
            items.Add(item.Text is { } label ? item with { Text = Detached(label) } : item);
        var eye = camera.Owner.Position;
        return new ViewSnapshot(items, new Vector2(eye.X, eye.Y), camera.ViewHeight * aspect, camera.ViewHeight, camera.Background,
            camera.Engine.Assets);
    }

    // A copy that the scene cannot change while a render runs.
    private static TextLabel Detached(TextLabel label) => new()
    {
        Text = label.Text,
        FontSize = label.FontSize,
        Color = label.Color,
        Align = label.Align,
        WrapWidth = label.WrapWidth,
        SortingLayer = label.SortingLayer,
        SortingOrder = label.SortingOrder,
    };
}
