namespace Makeover.Platform.Rendering;

/// <summary>
/// A rendered image whose pixels are held outside the managed heap, so they go back to the system the
/// moment it is disposed: a photo's 8 MB would otherwise stay until the collector next runs, beside
/// everything made from it. Whoever uses it last disposes it, once.
/// </summary>
public abstract class OwnedImage : IDisposable
{
    public abstract ImagePixels Pixels { get; }

    public abstract void Dispose();
}
