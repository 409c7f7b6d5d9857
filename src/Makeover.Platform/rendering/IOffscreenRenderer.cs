namespace Makeover.Platform.Rendering;

/// <summary>
/// Draws a snapshot of a camera's view into an image of a given size (the desktop program provides one).
/// Safe to call from a worker thread.
/// </summary>
public interface IOffscreenRenderer
{
    OffscreenImage Render(ViewSnapshot view, int width, int height);

    /// <summary>The same render, its pixels outside the managed heap (for a large image used once, such as a photo).</summary>
    OwnedImage RenderOwned(ViewSnapshot view, int width, int height);
}
