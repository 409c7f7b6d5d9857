using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Ui;

/// <summary>
/// Screen-space UI. Put on a root object: the objects below it are laid out in design pixels relative to
/// the centre of the screen, x right and y up, whatever the camera does; the canvas object's own
/// transform is not used. Canvases draw above the world, lower <see cref="SortingOrder"/> first, and
/// within a canvas parents before children, children in order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The live canvases from the back one to the front one (equal orders: the one created last on top).</summary>
    public static IEnumerable<Canvas> InDrawOrder(SceneEngine engine) =>
        engine.Lifecycle.All.OfType<Canvas>().Where(c => c.IsActiveAndEnabled)
            .OrderBy(c => c.SortingOrder).ThenBy(c => c.Owner.CreationIndex).ToList();

    /// <summary>The active objects below the canvas in drawing order.</summary>
    public IEnumerable<SceneObject> Elements() =>
        Owner.SelfAndDescendants().Skip(1).Where(o => o.ActiveInHierarchy);

    /// <summary>Maps an element's local x and y to canvas pixels.</summary>
    public Matrix3x2 ToCanvas(SceneObject element) =>
        Matrix3x2.Invert(Owner.LocalToWorld, out var fromCanvasObject)
            ? element.LocalToWorld * fromCanvasObject
            : element.LocalToWorld;

    /// <summary>The canvas pixel under a design-screen pixel (origin top left, y down).</summary>
    public static Vector2 FromScreen(SceneEngine engine, Vector2 screen) =>
        new(screen.X - engine.Screen.Width / 2f, engine.Screen.Height / 2f - screen.Y);

    /// <summary>Maps canvas pixels to the world points that a camera shows at those screen pixels.</summary>
    public static Matrix3x2 ToWorld(Camera camera)
    {
        var screen = camera.Engine.Screen;
        var eye = camera.Owner.Position;
        return Matrix3x2.CreateScale(camera.ViewWidth / screen.Width, camera.ViewHeight / screen.Height)
               * Matrix3x2.CreateTranslation(eye.X, eye.Y);
    }

    /// <summary>What the canvas shows, mapped into the world for a camera.</summary>
    internal IEnumerable<DrawItem> DrawItems(Camera camera)
    {
        var toWorld = ToWorld(camera);
        foreach (var element in Elements())
        {
            var transform = ToCanvas(element) * toWorld;
            foreach (var c in element.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is UiImage image && image.DrawItem(transform) is { } picture) yield return picture;
                if (c is UiText text && text.DrawItem(transform) is { } words) yield return words;
            }
        }
    }
}
