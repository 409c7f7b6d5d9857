using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Ui;

/// <summary>Short ways to put pictures and words on a canvas, at places in design pixels from the parent.</summary>
public static class UiElements
{
    /// <summary>A picture from assets/art; at its own size unless one is given.</summary>
    public static SceneObject Image(SceneObject parent, string name, string art, Vector2 at, Vector2? size = null)
    {
        var obj = Child(parent, name, at);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = parent.Engine.Assets.Sprite(art);
        if (size is { } s) image.Size = s;
        return obj;
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 at, float size, Color4 color)
    {
        var label = Child(parent, name, at).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var scene = parent.Engine.Scenes.Current ?? throw new InvalidOperationException("No scene is loaded.");
        var obj = scene.Create(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        return obj;
    }
}
