using Makeover.Platform.Engine;

namespace Makeover.Platform.Rendering;

/// <summary>Draws what a camera sees into an image of a given size (the window host and tools provide one).</summary>
public interface IOffscreenRenderer
{
    OffscreenImage Render(SceneEngine engine, Camera camera, int width, int height);
}
