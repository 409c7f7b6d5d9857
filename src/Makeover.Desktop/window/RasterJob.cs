using System.Drawing;
using Makeover.Desktop.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>
/// A picture to make for the window: an art key rasterized at a scale, to upload (only the given
/// <paramref name="Part"/> of it, in fractions, when one is given), or with <paramref name="Pack"/> to
/// keep packed (made ahead of need); or, with <paramref name="Packed"/>, a packed picture to unpack for
/// upload. A value, so asking for a picture while the game runs allocates nothing; two equal jobs make
/// the same picture. A picture made <paramref name="InPlaceOfOne"/> that shows meanwhile is drawn on its
/// worker's thread alone: the bands a large picture is otherwise drawn in side by side each take a
/// bitmap of their own on top of the picture's, a burst of memory while the old picture is still held.
/// A large picture made <paramref name="InStrips"/> is handed over strip by strip, to be written into its
/// texture as the strips come (its box of visible pixels and opaque parts are not looked for).
/// </summary>
public readonly record struct RasterJob(string Key, string Path, float Scale, bool Pack = false, PackedPicture? Packed = null, RectangleF? Part = null, bool InPlaceOfOne = false, bool InStrips = false);

/// <summary>
/// A finished job: its bitmap cut down to its content (the box of its visible pixels, in fractions of
/// the whole picture) and a large part of the picture that is opaque (in fractions), or the packed
/// picture a packing job made, or the asset error that stopped it; for a job of a part, the part the
/// bitmap was made of (its edges on whole pixels); for a job made in strips, where the strip lies.
/// </summary>
public readonly record struct RasterResult(RasterJob Job, SKBitmap? Bitmap, RectangleF Content, SolidParts Solid, Exception? Error, PackedPicture? Packed = null, RectangleF? Part = null, SvgRasterizer.Strip? Strip = null);
