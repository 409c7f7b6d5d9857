using System.Numerics;
using System.Runtime.InteropServices;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// The quads a frame's art draws. Front to back: a picture wholly behind opaque pictures in front is
/// left out, and of a large upright one only the parts still open are drawn; then its own opaque part
/// covers what is behind it. Turned pictures are drawn whole and cover nothing. Planning asks the art
/// for every picture it meets, so pictures in use stay in use.
/// </summary>
public sealed class DrawPlan
{
    /// <summary>The quads one piece of art draws this frame (none, its whole quad, or parts of it) and the pixels they fill.</summary>
    private readonly record struct ItemPlan(int FirstQuad, int QuadCount, float Pixels);

    /// <summary>Pictures filling fewer pixels than this are drawn whole: cutting them would save little.</summary>
    public const float CutPixels = 4 * CoverGrid.CellPixels * CoverGrid.CellPixels;

    private readonly ArtTextures _art;

    // Room made up front, so that a frame with more items or parts than any before it still allocates nothing.
    // The plans and quads of the frame before are kept beside this frame's, for the art whose quads stay.
    private List<ItemPlan> _plans = new(1024), _lastPlans = new(1024);
    private List<DrawnQuad> _quads = new(1024), _lastQuads = new(1024);
    private readonly List<RectangleF> _parts = new(1024);
    private readonly List<ItemGeometry> _geometry = new(1024);
    private readonly CoverGrid _cover = new();

    // Cells whose cover, at this point of the walk front to back, may differ from the frame before's.
    private readonly CoverGrid _changed = new();
    private int _lastCount;
    private Matrix3x2 _toPixels;
    private RectangleF _view;
    private int _viewChanges;

    public DrawPlan(ArtTextures art) => _art = art;

    /// <summary>The quads the draw list's item at this place draws, in order (none for items that are not art).</summary>
    public ReadOnlySpan<DrawnQuad> Quads(int item)
    {
        var plan = _plans[item];
        return CollectionsMarshal.AsSpan(_quads).Slice(plan.FirstQuad, plan.QuadCount);
    }

    /// <summary>The pixels of the view that the item's quads fill.</summary>
    public float Pixels(int item) => _plans[item].Pixels;

    /// <summary>Pieces of art in the last plan whose place on screen was known from an earlier frame.</summary>
    public int Reused { get; private set; }

    /// <summary>
    /// Plans a frame's draw list as it shows through the view (window pixels). A piece of art whose place
    /// on screen and picture stay, in cells whose cover stayed too, draws the quads it drew the frame
    /// before: what it draws depends on nothing else. Which cells' cover may have changed is followed
    /// front to back: those that art covered in one of the two frames and not (or not so) in the other.
    /// </summary>
    public void Make(List<DrawItem> items, Matrix3x2 toPixels, RectangleF view)
    {
        if (!Same(toPixels, _toPixels) || !Same(view, _view))
        {
            (_toPixels, _view) = (toPixels, view);
            _viewChanges++;
        }
        (_plans, _lastPlans) = (_lastPlans, _plans);
        (_quads, _lastQuads) = (_lastQuads, _quads);
        _plans.Clear();
        _quads.Clear();
        _cover.Reset(view);
        _changed.Reset(view);
        Reused = 0;
        for (int i = 0; i < items.Count; i++) _plans.Add(default);
        if (_geometry.Count < items.Count) CollectionsMarshal.SetCount(_geometry, items.Count);
        var geometry = CollectionsMarshal.AsSpan(_geometry);
        // Places the list no longer reaches were in front of all the rest.
        for (int i = items.Count; i < _lastCount; i++) Forget(ref geometry[i]);
        _lastCount = items.Count;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            ref var g = ref geometry[i];
            bool drew = g.Drew;
            g.Drew = false;
            if (item.Sprite is not { Image: null } sprite)
            {
                Forget(ref g);
                continue;
            }
            if (g.ViewChanges == _viewChanges && Same(g.Item, item)) Reused++;
            else
            {
                Forget(ref g);
                g = ItemGeometry.Of(item, toPixels, view, _viewChanges);
                drew = false;
            }
            if (g.Whole.IsEmpty) continue;
            if (g.Shows && g.Upright && _cover.Hides(g.Box))
            {
                _art.Touch(sprite.Key);
                Forget(ref g);
                continue;
            }
            if (!_art.TryGet(sprite.Key, g.Scale, g.Visible, out var picture, g.Shows) || !g.Shows)
            {
                Forget(ref g);
                continue;
            }
            if (!g.KnowsPicture || !Same(g.Content, picture.Content) || !Same(g.Solid, picture.Solid))
            {
                Forget(ref g);
                g.See(picture, view);
                drew = false;
            }
            if (g.Quad.IsEmpty) continue;
            bool stays = drew && Same(picture, g.Picture) && !_changed.Touches(g.Box);
            _plans[i] = stays ? CopyQuads(_lastPlans[i]) : AddQuads(g, picture, item.Color);
            g.Picture = picture;
            g.Drew = true;
            for (int c = 0; c < g.CoverCount; c++) _cover.Cover(g.Covers[c]);
            if (!g.Covering && g.CoverCount > 0) MarkChanged(g);
            g.Covering = g.CoverCount > 0;
        }
    }

    /// <summary>Art that covers no more where it covered in the frame before: those cells may have changed.</summary>
    private void Forget(ref ItemGeometry g)
    {
        if (g.Covering) MarkChanged(g);
        g.Covering = false;
        g.Drew = false;
    }

    /// <summary>Marks every cell that the art's opaque parts reach into, even in part.</summary>
    private void MarkChanged(in ItemGeometry g)
    {
        for (int c = 0; c < g.CoverCount; c++) _changed.Cover(RectangleF.Inflate(g.Covers[c], CoverGrid.CellPixels, CoverGrid.CellPixels));
    }

    /// <summary>Adds the quads an item drew the frame before.</summary>
    private ItemPlan CopyQuads(ItemPlan last)
    {
        int first = _quads.Count;
        _quads.AddRange(CollectionsMarshal.AsSpan(_lastQuads).Slice(last.FirstQuad, last.QuadCount));
        return last with { FirstQuad = first };
    }

    /// <summary>Adds the quads of a picture: whole, or the parts of a cut one still open (none when no part is open).</summary>
    private ItemPlan AddQuads(in ItemGeometry g, ArtPicture picture, Color4 color)
    {
        int first = _quads.Count;
        var source = Within(picture.Uv, g.Quad.Source);
        if (!g.Cut)
        {
            _quads.Add(new DrawnQuad(picture.Texture, g.Corners, source, color));
            return new ItemPlan(first, 1, g.Pixels);
        }
        _parts.Clear();
        _cover.Uncovered(g.Drawn, _parts);
        float pixels = 0;
        foreach (var part in _parts)
        {
            if (part.Width <= 0 || part.Height <= 0) continue;
            _quads.Add(Part(picture.Texture, source, g.Corners, part, color));
            pixels += part.Width * part.Height;
        }
        return new ItemPlan(first, _quads.Count - first, pixels);
    }

    /// <summary>The part of an upright quad that lies in a rectangle of the window.</summary>
    private static DrawnQuad Part(Raylib_cs.Texture2D texture, RectangleF src, ScreenQuad corners, RectangleF part, Color4 color)
    {
        float u(float x) => src.Left + (x - corners.TopLeft.X) / (corners.TopRight.X - corners.TopLeft.X) * src.Width;
        float v(float y) => src.Top + (y - corners.TopLeft.Y) / (corners.BottomLeft.Y - corners.TopLeft.Y) * src.Height;
        return new DrawnQuad(texture,
            new ScreenQuad(new(part.Left, part.Top), new(part.Left, part.Bottom), new(part.Right, part.Bottom), new(part.Right, part.Top)),
            RectangleF.FromLTRB(u(part.Left), v(part.Top), u(part.Right), v(part.Bottom)), color);
    }

    /// <summary>A part given in fractions of a picture, as fractions of the texture that holds the picture at <paramref name="picture"/>.</summary>
    private static RectangleF Within(RectangleF picture, RectangleF part) => new(
        picture.X + part.X * picture.Width, picture.Y + part.Y * picture.Height, part.Width * picture.Width, part.Height * picture.Height);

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
        /// <summary>The part of the picture in the view.</summary>
        public RectangleF Visible;

        public bool KnowsPicture;
        public RectangleF Content;
        public SolidParts Solid;
        public SpriteQuad Quad;
        public ScreenQuad Corners;
        public RectangleF Drawn;
        public float Pixels;
        public bool Cut;
        public FiveRectangles Covers;
        public int CoverCount;

        // What the frame before did with it: its quads, and from which picture; whether it covered.
        public bool Drew, Covering;
        public ArtPicture Picture;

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
            g.Visible = PicturePart.InView(onScreen, g.Whole.Source, view);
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
            Corners = drawn;
            Drawn = drawn.Box;
            Pixels = drawn.PixelsWithin(view);
            Cut = drawn.Upright && Pixels >= CutPixels;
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
