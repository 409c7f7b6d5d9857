using System.Numerics;
using System.Runtime.InteropServices;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// Which art of a frame's draw list shows and which of its parts. Front to back: a picture wholly
/// behind opaque pictures in front is left out, and of a large upright one only the parts still open
/// are drawn; then its own opaque part covers what is behind it. Turned pictures are drawn whole and
/// cover nothing. Planning asks the art for every picture it meets, so pictures in use stay in use.
/// </summary>
public sealed class DrawPlan
{
    /// <summary>What one piece of art in the draw list draws this frame: nothing, its whole quad, or parts of it.</summary>
    public readonly record struct ItemPlan(bool Shows, ArtPicture Picture, SpriteQuad Quad, int FirstPart, int PartCount);

    /// <summary>Pictures filling fewer pixels than this are drawn whole: cutting them would save little.</summary>
    public const float CutPixels = 4 * CoverGrid.CellPixels * CoverGrid.CellPixels;

    private readonly ArtTextures _art;

    // Room made up front, so that a frame with more items or parts than any before it still allocates nothing.
    private readonly List<ItemPlan> _plans = new(1024);
    private readonly List<RectangleF> _parts = new(1024);
    private readonly List<ItemGeometry> _geometry = new(1024);
    private readonly CoverGrid _cover = new();
    private Matrix3x2 _toPixels;
    private RectangleF _view;
    private int _viewChanges;

    public DrawPlan(ArtTextures art) => _art = art;

    /// <summary>The plan of the draw list's item at this place (nothing shows for items that are not art).</summary>
    public ItemPlan this[int item] => _plans[item];

    /// <summary>A part of a cut picture, in window pixels.</summary>
    public RectangleF Part(int index) => _parts[index];

    /// <summary>Pieces of art in the last plan whose place on screen was known from an earlier frame.</summary>
    public int Reused { get; private set; }

    /// <summary>Plans a frame's draw list as it shows through the view (window pixels).</summary>
    public void Make(List<DrawItem> items, Matrix3x2 toPixels, RectangleF view)
    {
        if (!Same(toPixels, _toPixels) || !Same(view, _view))
        {
            (_toPixels, _view) = (toPixels, view);
            _viewChanges++;
        }
        _plans.Clear();
        _parts.Clear();
        _cover.Reset(view);
        Reused = 0;
        for (int i = 0; i < items.Count; i++) _plans.Add(default);
        if (_geometry.Count < items.Count) CollectionsMarshal.SetCount(_geometry, items.Count);
        var geometry = CollectionsMarshal.AsSpan(_geometry);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Sprite is not { Image: null } sprite) continue;
            ref var g = ref geometry[i];
            if (g.ViewChanges == _viewChanges && Same(g.Item, item)) Reused++;
            else g = ItemGeometry.Of(item, toPixels, view, _viewChanges);
            if (g.Whole.IsEmpty) continue;
            if (g.Shows && g.Upright && _cover.Hides(g.Box))
            {
                _art.Touch(sprite.Key);
                continue;
            }
            if (!_art.TryGet(sprite.Key, g.Scale, out var picture, g.Shows) || !g.Shows) continue;
            if (!g.KnowsPicture || !Same(g.Content, picture.Content) || !Same(g.Solid, picture.Solid)) g.See(picture, view);
            if (g.Quad.IsEmpty) continue;
            int first = _parts.Count;
            if (g.Cut) _cover.Uncovered(g.Drawn, _parts);
            // A picture cut into parts of which none is left open is not drawn at all.
            _plans[i] = new ItemPlan(!g.Cut || _parts.Count > first, picture, g.Quad, first, _parts.Count - first);
            for (int c = 0; c < g.CoverCount; c++) _cover.Cover(g.Covers[c]);
        }
    }

    // Bit for bit the same: then all worked out from it comes out the same too.
    private static bool Same<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    private static bool Same(in DrawItem a, in DrawItem b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Text, b.Text) && a.FlipX == b.FlipX &&
        Same(a.Transform, b.Transform) && Same(a.Color, b.Color) && Same(a.Visible, b.Visible);

    /// <summary>
    /// Where one piece of art lies on screen, worked out from the item alone (and, once its picture is
    /// known, from the picture's kept box and opaque parts): while those stay the same, it is kept from
    /// frame to frame, and only what depends on the art in front of it is planned again.
    /// </summary>
    private struct ItemGeometry
    {
        public DrawItem Item;
        public int ViewChanges;
        public Matrix3x2 ToPixels;
        public SpriteQuad Whole;
        public RectangleF Box;
        public bool Shows, Upright;
        public float Scale;

        public bool KnowsPicture;
        public RectangleF Content;
        public SolidParts Solid;
        public SpriteQuad Quad;
        public RectangleF Drawn;
        public bool Cut;
        public FiveRectangles Covers;
        public int CoverCount;

        public static ItemGeometry Of(DrawItem item, Matrix3x2 toPixels, RectangleF view, int viewChanges)
        {
            var g = new ItemGeometry { Item = item, ViewChanges = viewChanges, Whole = SpriteQuad.For(item.Visible) };
            if (g.Whole.IsEmpty) return g;
            g.ToPixels = item.Transform * toPixels;
            var onScreen = ScreenQuad.Of(g.Whole, g.ToPixels);
            g.Shows = onScreen.PixelsWithin(view) > 0; // one outside the view is only made ready
            g.Upright = onScreen.Upright;
            g.Box = onScreen.Box;
            g.Scale = onScreen.Scale(item.Sprite!.PixelWidth, item.Sprite.PixelHeight, g.Whole);
            return g;
        }

        /// <summary>Works out what the picture draws and which of it covers what is behind.</summary>
        public void See(ArtPicture picture, RectangleF view)
        {
            KnowsPicture = true;
            Content = picture.Content;
            Solid = picture.Solid;
            Quad = SpriteQuad.For(Item.Visible, picture.Content);
            CoverCount = 0;
            if (Quad.IsEmpty) return;
            var drawn = ScreenQuad.Of(Quad, ToPixels);
            Drawn = drawn.Box;
            Cut = drawn.Upright && drawn.PixelsWithin(view) >= CutPixels;
            if (!drawn.Upright || Item.Color.A < 1 || Solid.Middle.IsEmpty) return;
            Cover(Solid.Middle);
            Cover(Solid.Above);
            Cover(Solid.Below);
            Cover(Solid.Left);
            Cover(Solid.Right);
        }

        /// <summary>Notes an opaque part of an upright picture as covering what is behind it.</summary>
        private void Cover(RectangleF opaque)
        {
            if (opaque.IsEmpty) return;
            var solid = SpriteQuad.For(Item.Visible, opaque);
            // One pixel in from its edge, where smooth sampling already blends with what is behind.
            if (!solid.IsEmpty) Covers[CoverCount++] = RectangleF.Inflate(ScreenQuad.Of(solid, ToPixels).Box, -1, -1);
        }
    }

    [System.Runtime.CompilerServices.InlineArray(5)]
    private struct FiveRectangles
    {
        private RectangleF _first;
    }
}
