using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class PicturePartTests
{
    // A 1440 x 960 view, and the playground's backdrop made at three times its 960 x 640 design pixels
    // for the camera's zoom (twice the window's scale: four views of pixels).
    private static readonly SizeF View = new(1440, 960);
    private static readonly Size Zoomed = new(2880, 1920);

    public static TheoryData<string, RectangleF, Size, RectangleF?> Parts() => new()
    {
        // The zoomed view in the middle: the view's part and an eighth of the view around it on each side.
        { "middle", RectangleF.FromLTRB(0.25f, 0.25f, 0.75f, 0.75f), Zoomed, RectangleF.FromLTRB(0.1875f, 0.1875f, 0.8125f, 0.8125f) },
        // At the picture's corner the margin stops at its edge.
        { "corner", RectangleF.FromLTRB(0.5f, 0.5f, 1, 1), Zoomed, RectangleF.FromLTRB(0.4375f, 0.4375f, 1, 1) },
        // A part that would hold three quarters of the picture or more: the whole picture.
        { "most of it", RectangleF.FromLTRB(0.1f, 0.1f, 0.9f, 0.9f), Zoomed, null },
        // At most one and a half views of pixels: made whole.
        { "not so large", RectangleF.FromLTRB(0.25f, 0.25f, 0.75f, 0.75f), new Size(1760, 1170), null },
        // Twice the pixels (the playground's backdrop, stretched to its zoom): the part around the view.
        { "twice the pixels", RectangleF.FromLTRB(0.25f, 0.25f, 0.75f, 0.75f), new Size(2037, 1358), RectangleF.FromLTRB(0.1616f, 0.1616f, 0.8384f, 0.8384f) },
        // Not in the view: made whole, as art outside the view is only made ready.
        { "outside the view", RectangleF.Empty, Zoomed, null },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void AFarLargerPictureIsMadeOnlyAroundTheView(string use, RectangleF visible, Size picture, RectangleF? expected)
    {
        var part = PicturePart.For(visible, picture, View);

        Assert.True(expected.HasValue == part.HasValue, $"{use}: {part}");
        if (part is not { } p || expected is not { } e) return;
        Assert.Equal(e.Left, p.Left, 4);
        Assert.Equal(e.Top, p.Top, 4);
        Assert.Equal(e.Right, p.Right, 4);
        Assert.Equal(e.Bottom, p.Bottom, 4);
    }

    private static readonly RectangleF Middle = RectangleF.FromLTRB(0.1875f, 0.1875f, 0.8125f, 0.8125f);
    private static readonly RectangleF Corner = RectangleF.FromLTRB(0.4375f, 0.4375f, 1, 1);

    public static TheoryData<string, RectangleF?, RectangleF, bool, bool> Holdings() => new()
    {
        { "the whole picture holds anything", null, RectangleF.FromLTRB(0, 0, 1, 1), true, true },
        { "the view it was made for", Middle, RectangleF.FromLTRB(0.25f, 0.25f, 0.75f, 0.75f), true, true },
        // Moved by 100 of the 180 pixels of margin: still held, but the next part is due.
        { "the view moved most of the margin", Middle, RectangleF.FromLTRB(0.25f + 100f / 2880, 0.25f, 0.75f + 100f / 2880, 0.75f), true, false },
        // Within the last pixels along the part's edge, which may differ from the whole picture.
        { "the view at the part's inner edge", Middle, RectangleF.FromLTRB(0.3125f, 0.25f, 0.8125f - 10f / 2880, 0.75f), false, false },
        { "the view beyond the part", Middle, RectangleF.FromLTRB(0.4f, 0.25f, 0.9f, 0.75f), false, false },
        // Where the part reaches the picture's own edge nothing lies beyond it: the view may go up to it.
        { "the view at the picture's edge", Corner, RectangleF.FromLTRB(0.5f, 0.5f, 1, 1), true, true },
        { "nothing in view", Middle, RectangleF.Empty, true, true },
    };

    [Theory]
    [MemberData(nameof(Holdings))]
    public void APartHoldsTheViewAwayFromItsInnerEdges(string use, RectangleF? part, RectangleF visible, bool holds, bool withRoom)
    {
        Assert.True(holds == PicturePart.Holds(part, visible, Zoomed), $"{use}: holds");
        Assert.True(withRoom == PicturePart.HoldsWithRoom(part, visible, Zoomed, View), $"{use}: with room");
    }

    public static TheoryData<string, ScreenQuad, RectangleF> Views() => new()
    {
        // A backdrop twice the view's size, its top left quarter in view (corners: top left, bottom left, bottom right, top right).
        { "upright", Quad(new(0, 0), new(0, 1920), new(2880, 1920), new(2880, 0)), RectangleF.FromLTRB(0, 0, 0.5f, 0.5f) },
        // Flipped left to right: the view holds the picture's right half of the top.
        { "flipped", Quad(new(2880, 0), new(2880, 1920), new(0, 1920), new(0, 0)), RectangleF.FromLTRB(0.5f, 0, 1, 0.5f) },
        { "moved off the view", Quad(new(2000, 0), new(2000, 960), new(3440, 960), new(3440, 0)), RectangleF.Empty },
        // Turned pictures are made whole.
        { "turned", Quad(new(100, 0), new(0, 960), new(1340, 1060), new(1440, 100)), RectangleF.FromLTRB(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ThePartOfAPictureInTheViewFollowsItsCorners(string use, ScreenQuad onScreen, RectangleF expected)
    {
        var inView = PicturePart.InView(onScreen, new RectangleF(0, 0, 1, 1), new RectangleF(0, 0, 1440, 960));

        Assert.True(Math.Abs(expected.Left - inView.Left) < 1e-4f && Math.Abs(expected.Top - inView.Top) < 1e-4f &&
            Math.Abs(expected.Right - inView.Right) < 1e-4f && Math.Abs(expected.Bottom - inView.Bottom) < 1e-4f, $"{use}: {inView}");
    }

    [Fact]
    public void WhatAPartFindsIsPlacedInTheWholePicture()
    {
        var part = RectangleF.FromLTRB(0.5f, 0.25f, 1, 0.75f);

        Assert.Equal(RectangleF.FromLTRB(0.5f, 0.375f, 0.75f, 0.75f), PicturePart.InWhole(RectangleF.FromLTRB(0, 0.25f, 0.5f, 1), part));
        Assert.Equal(RectangleF.Empty, PicturePart.InWhole(RectangleF.Empty, part));
    }

    private static ScreenQuad Quad(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight) =>
        new(topLeft, bottomLeft, bottomRight, topRight);
}
