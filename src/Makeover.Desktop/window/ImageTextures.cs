using System.Runtime.InteropServices;
using Makeover.Platform.Rendering;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// The window's textures of sprites made from images (photos): each image is uploaded the first time it
/// is drawn, premultiplied like the art, and unloaded once it has not been drawn for a few seconds.
/// </summary>
public sealed class ImageTextures : IDisposable
{
    private const long UnusedFrames = 300;

    private sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsedFrame;
    }

    private readonly Dictionary<OffscreenImage, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<OffscreenImage> _unused = new();
    private long _frame;

    public Texture2D Get(OffscreenImage image)
    {
        if (!_entries.TryGetValue(image, out var entry))
            _entries[image] = entry = new Entry { Texture = Upload(image) };
        entry.LastUsedFrame = _frame;
        return entry.Texture;
    }

    /// <summary>Ends a frame: textures of images not drawn for a while give their memory back.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (image, entry) in _entries)
            if (entry.LastUsedFrame < _frame - UnusedFrames) _unused.Add(image);
        foreach (var image in _unused)
        {
            Raylib.UnloadTexture(_entries[image].Texture);
            _entries.Remove(image);
        }
        _unused.Clear();
    }

    private static unsafe Texture2D Upload(OffscreenImage image)
    {
        // Premultiplied outside the managed heap: the copy is needed only for the upload, and would
        // otherwise stay until the collector next runs, as large as the picture.
        var premultiplied = (byte*)NativeMemory.Alloc((nuint)image.Rgba.Length);
        try
        {
            for (int i = 0; i < image.Rgba.Length; i += 4)
            {
                int a = image.Rgba[i + 3];
                premultiplied[i] = (byte)((image.Rgba[i] * a + 127) / 255);
                premultiplied[i + 1] = (byte)((image.Rgba[i + 1] * a + 127) / 255);
                premultiplied[i + 2] = (byte)((image.Rgba[i + 2] * a + 127) / 255);
                premultiplied[i + 3] = (byte)a;
            }
            return TextureUpload.FromPixels(premultiplied, image.Width, image.Height);
        }
        finally
        {
            NativeMemory.Free(premultiplied);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
