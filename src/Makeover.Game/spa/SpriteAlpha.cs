using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>Reads and changes the alpha of an object's sprite, keeping its red, green and blue; never clamped.</summary>
public static class SpriteAlpha
{
    public static float Of(SceneObject obj) => Renderer(obj).Color.A;

    public static void Set(SceneObject obj, float alpha)
    {
        var renderer = Renderer(obj);
        renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    public static void Add(SceneObject obj, float delta) => Set(obj, Of(obj) + delta);

    /// <summary>Changes the alpha of every child of a layer group by the same amount.</summary>
    public static void AddToChildren(SceneObject group, float delta)
    {
        // By index: a foreach over the children's list (an interface) would make an enumerator every frame of a rub.
        for (int i = 0; i < group.ChildCount; i++) Add(group.GetChild(i), delta);
    }

    private static SpriteRenderer Renderer(SceneObject obj) =>
        obj.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{obj.Name}' has no sprite.");
}
