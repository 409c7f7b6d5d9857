using Makeover.Platform.Files;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Photo;

/// <summary>
/// Reads a photo file back for the album, on a worker thread. Only a regular file of a photo's size is
/// read, and its pixels are decoded only after its header has shown a photo's dimensions, so a stray or
/// hostile file costs no more than a real photo. Photos are decoded one at a time: each takes a full
/// photo's pixels until it is shrunk, and the album reads five at once.
/// </summary>
public static class PhotoReader
{
    private static readonly Lock OneAtATime = new();

    /// <summary>The photo shrunk to album size; null when the file is not a photo that can be shown.</summary>
    public static OffscreenImage? Thumbnail(string path, IImageCodec codec)
    {
        var bytes = ReadBounded(path, PhotoLayout.Album.MaxPhotoBytes);
        if (bytes == null || codec.ReadSize(bytes) is not { } size) return null;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > PhotoLayout.Album.MaxPhotoSide || size.Height > PhotoLayout.Album.MaxPhotoSide
            || (long)size.Width * size.Height > PhotoLayout.Album.MaxPhotoPixels) return null;
        lock (OneAtATime) return codec.DecodeToFit(bytes, PhotoLayout.Album.ThumbnailWidth, PhotoLayout.Album.ThumbnailHeight);
    }

    private static byte[]? ReadBounded(string path, int limit)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
