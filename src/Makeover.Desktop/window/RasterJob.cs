using System.Drawing;
using Makeover.Desktop.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>A picture to rasterize for the window: an art key at a scale.</summary>
public sealed record RasterJob(string Key, string Path, float Scale);

/// <summary>
/// A finished job: its bitmap cut down to its content (the box of its visible pixels, in fractions of
/// the whole picture) and a large part of the picture that is opaque (in fractions), or the asset
/// error that stopped it.
/// </summary>
public sealed record RasterResult(RasterJob Job, SKBitmap? Bitmap, RectangleF Content, SolidParts Solid, Exception? Error);
