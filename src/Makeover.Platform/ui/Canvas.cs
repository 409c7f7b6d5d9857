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

    /// <summary>
    /// Fills the list with the live canvases from the back one to the front one (equal orders: the one
    /// created last on top). Filling the caller's list lets drawing reuse one from frame to frame.
    /// </summary>
    public static void InDrawOrder(SceneEngine engine, List<Canvas> canvases)
    {
        canvases.Clear();
        var all = engine.Lifecycle.AllList;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Canvas { IsActiveAndEnabled: true } canvas) canvases.Add(canvas);
        canvases.Sort(BackToFront);
    }

    private static readonly Comparison<Canvas> BackToFront = (a, b) =>
    {
        int k = a.SortingOrder.CompareTo(b.SortingOrder);
        return k != 0 ? k : a.Owner.CreationIndex.CompareTo(b.Owner.CreationIndex);
    };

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

    /// <summary>Adds what the canvas shows, mapped into the world for a camera, in the order of <see cref="Elements"/>.</summary>
    internal void AddDrawItems(Camera camera, List<DrawItem> items)
    {
        if (!Matrix3x2.Invert(Owner.LocalToWorld, out var fromCanvasObject)) fromCanvasObject = Matrix3x2.Identity;
        AddDrawItemsBelow(Owner, fromCanvasObject * ToWorld(camera), items);
    }

    // Depth first in child order without iterators; an inactive object's subtree is all inactive.
    private static void AddDrawItemsBelow(SceneObject parent, Matrix3x2 canvasToWorld, List<DrawItem> items)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var element = children[i];
            if (!element.ActiveInHierarchy) continue;
            var transform = element.LocalToWorld * canvasToWorld;
            var components = element.Components;
            for (int k = 0; k < components.Count; k++)
            {
                var c = components[k];
                if (!c.IsActiveAndEnabled) continue;
                if (c is UiImage image && image.DrawItem(transform) is { } picture) items.Add(picture);
                if (c is UiText text && text.DrawItem(transform) is { } words) items.Add(words);
            }
            AddDrawItemsBelow(element, canvasToWorld, items);
        }
    }
}
