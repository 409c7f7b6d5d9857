using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Ui;

/// <summary>
/// A clickable <see cref="UiImage"/>: a click is a pointer press and a release both on the image's
/// rectangle while the button is <see cref="Interactable"/>. The pointer router gives screen buttons the
/// press before the world, so the button also keeps a press from the colliders behind it, interactable
/// or not.
/// </summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;

    public event Action? OnClick;

    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(UiImage) };

    private bool IsUnder(Vector2 screen) =>
        IsActiveAndEnabled && Owner.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image
                           && image.Contains(Canvas.FromScreen(Engine, screen));

    /// <summary>The front-most live button under a design-screen pixel, or null.</summary>
    public static UiButton? TopmostAt(SceneEngine engine, Vector2 screen)
    {
        UiButton? top = null;
        var canvases = new List<Canvas>();
        Canvas.InDrawOrder(engine, canvases);
        foreach (var canvas in canvases)
            foreach (var element in canvas.Elements())
                if (element.GetComponent<UiButton>() is { } button && button.IsUnder(screen)) top = button;
        return top;
    }

    /// <summary>The pointer router calls this when the pointer that pressed this button is lifted.</summary>
    internal void Release(Vector2 screen)
    {
        if (Interactable && IsUnder(screen)) OnClick?.Invoke();
    }
}
