using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>A picture to rasterize for the window: an art key at a scale.</summary>
public sealed record RasterJob(string Key, string Path, float Scale);

/// <summary>A finished job: its bitmap, or the asset error that stopped it.</summary>
public sealed record RasterResult(RasterJob Job, SKBitmap? Bitmap, Exception? Error);
