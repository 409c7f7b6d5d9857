using System.Numerics;
using Makeover.Desktop.Window;
using Makeover.Platform.Rendering;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Tests.Desktop;

public sealed class DrawPlanTests : IDisposable
{
    private const float Window = 1.5f;
    private static readonly RectangleF View = new(0, 0, 1440, 960);
    // A camera showing the 9.6 x 6.4 units of the design screen in the view, y up.
    private static readonly Matrix3x2 ToPixels = new(150, 0, 0, -150, 720, 480);

    private static readonly Sprite Backdrop = new("plan/backdrop", 960, 640);
    private static readonly Sprite Card = new("plan/card", 300, 200);
    private static readonly Sprite Badge = new("plan/badge", 120, 120);
    private static readonly Sprite Glass = new("plan/glass", 200, 200);

    private readonly ArtFolder _folder = new();
    private readonly RasterQueue _queue = new(2);
    private readonly ArtTextures _art;

    public DrawPlanTests()
    {
        _folder.AddBlock(Backdrop.Key, 960, 640, "#88c");
        _folder.AddBlock(Card.Key, 300, 200, "#c44");
        _folder.AddBlock(Badge.Key, 120, 120, "#4c4");
        _folder.Add(Glass.Key, """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><rect width="200" height="200" fill="#fff" fill-opacity="0.5"/></svg>""");
        // A margin that is no whole number of pixels at either size: the kept box differs a little between
        // sizes (and nothing of it is opaque, so only the box tells the pictures apart).
        _folder.Add("plan/framed", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect x="13.3" y="13.3" width="73.4" height="73.4" fill="#48c" fill-opacity="0.8"/></svg>""");
        // Opaque within a see-through square: the opaque part differs a little between sizes, the box does not.
        _folder.Add("plan/inlaid", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff" fill-opacity="0.5"/><rect x="13.3" y="13.3" width="73.4" height="73.4" fill="#48c"/></svg>""");
        _art = new ArtTextures(_folder.Assets, _queue, Window, new CountedTextures());
    }

    public void Dispose()
    {
        _queue.Dispose();
        _art.Dispose();
        _folder.Dispose();
    }

    private static DrawItem Art(Sprite sprite, float x, float y, float turn = 0, float alpha = 1, RectangleF? visible = null) => new(
        sprite, null,
        Matrix3x2.CreateScale(sprite.Width, sprite.Height) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(x, y),
        new Color4(1, 1, 1, alpha), visible ?? new RectangleF(0, 0, 1, 1), false);

    /// <summary>Back to front: a backdrop over the view, an opaque card on it, a badge partly on the card, a see-through glass over both.</summary>
    private static List<DrawItem> Scene() => new()
    {
        Art(Backdrop, 0, 0),
        Art(Card, -2, 0),
        Art(Badge, -0.8f, 0.6f),
        Art(Glass, 2, -1),
    };

    /// <summary>Plans the frame until all its pictures are uploaded, as the window's frames do.</summary>
    private void Settle(List<DrawItem> frame)
    {
        var plan = new DrawPlan(_art);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            plan.Make(frame, ToPixels, View);
            _art.WaitForUrgent(TimeSpan.FromSeconds(5));
        } while (!_queue.Idle && clock.Elapsed < TimeSpan.FromSeconds(20));
        Assert.True(_queue.Idle, "the art was not made in time");
        _art.Upload(TimeSpan.FromSeconds(1));
    }

    /// <summary>What a plan draws, item by item: its quads with their textures, corners, sources and tints.</summary>
    private static List<string> Drawn(DrawPlan plan, int items) => Enumerable.Range(0, items).Select(i =>
    {
        var quads = plan.Quads(i).ToArray().Select(q => $"texture {q.Texture.Id} {q.Corners} {q.Source} {q.Color}");
        return $"{i}: {plan.Pixels(i)} pixels: {string.Join(" ", quads)}";
    }).ToList();

    private List<string> Fresh(List<DrawItem> frame)
    {
        var plan = new DrawPlan(_art);
        plan.Make(frame, ToPixels, View);
        return Drawn(plan, frame.Count);
    }

    public static TheoryData<string> Changes() => new()
    {
        "the card moves off the badge", "the card turns", "the card grows", "the card fades", "the card is tinted",
        "the card shows another picture", "the card shows only its left half", "the card goes behind the backdrop",
        "the badge comes in front of the glass", "the backdrop moves down",
        "the glass turns opaque", "the card turns see-through", "the badge moves under the glass", "the badge and the glass go",
    };

    private static List<DrawItem> Changed(string change)
    {
        var frame = Scene();
        switch (change)
        {
            case "the card moves off the badge": frame[1] = Art(Card, -3.2f, -1.5f); break;
            case "the card turns": frame[1] = Art(Card, -2, 0, turn: 0.3f); break;
            case "the card grows": frame[1] = frame[1] with { Transform = Matrix3x2.CreateScale(1.4f) * frame[1].Transform }; break;
            case "the card fades": frame[1] = Art(Card, -2, 0, alpha: 0.6f); break;
            case "the card is tinted": frame[1] = frame[1] with { Color = new Color4(1, 0.8f, 0.9f, 1) }; break;
            case "the card shows another picture": frame[1] = Art(Badge, -2, 0) with { Transform = frame[1].Transform }; break;
            case "the card shows only its left half": frame[1] = Art(Card, -2, 0, visible: new RectangleF(0, 0, 0.5f, 1)); break;
            case "the card goes behind the backdrop": (frame[0], frame[1]) = (frame[1], frame[0]); break;
            case "the badge comes in front of the glass": (frame[2], frame[3]) = (frame[3], frame[2]); break;
            case "the backdrop moves down": frame[0] = Art(Backdrop, 0, -1); break;
            // What lies behind stays put, but what covers it in front changes.
            case "the glass turns opaque": frame[3] = frame[3] with { Sprite = Badge, Transform = Art(Badge, 2, -1).Transform }; break;
            case "the card turns see-through": frame[1] = frame[1] with { Sprite = Glass, Transform = Art(Glass, -2, 0).Transform }; break;
            case "the badge moves under the glass": frame[2] = Art(Badge, 2.2f, -0.8f); break;
            case "the badge and the glass go": frame.RemoveRange(2, 2); break;
        }
        return frame;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameAfterAChangeIsPlannedAsIfItWereTheFirst(string change)
    {
        var before = Scene();
        var after = Changed(change);
        Settle(before);
        Settle(after);
        var plan = new DrawPlan(_art);
        plan.Make(before, ToPixels, View);
        var planBefore = Drawn(plan, before.Count);

        plan.Make(after, ToPixels, View);

        Assert.NotEqual(planBefore, Fresh(after)); // the change shows in what is drawn
        Assert.Equal(Fresh(after), Drawn(plan, after.Count));
    }

    [Fact]
    public void ArtThatStaysKeepsItsPlaceOnScreenAndWhatMovesInFrontIsPlannedAgain()
    {
        var frame = Scene();
        Settle(frame);
        var plan = new DrawPlan(_art);
        plan.Make(frame, ToPixels, View);

        plan.Make(frame, ToPixels, View);
        Assert.Equal(frame.Count, plan.Reused);
        Assert.Equal(Fresh(frame), Drawn(plan, frame.Count));

        // The badge breathes: it alone is worked out again, and the card behind it is cut anew.
        var card = Drawn(plan, frame.Count)[1];
        frame[2] = frame[2] with { Transform = Matrix3x2.CreateScale(1.3f) * frame[2].Transform };
        plan.Make(frame, ToPixels, View);
        Assert.Equal(frame.Count - 1, plan.Reused);
        Assert.NotEqual(card, Drawn(plan, frame.Count)[1]);
        Assert.Equal(Fresh(frame), Drawn(plan, frame.Count));
    }

    [Fact]
    public void AWindowOfAnotherSizeIsPlannedAfresh()
    {
        var frame = Scene();
        Settle(frame);
        var plan = new DrawPlan(_art);
        plan.Make(frame, ToPixels, View);

        var smaller = new RectangleF(0, 0, 960, 640);
        var toSmaller = new Matrix3x2(100, 0, 0, -100, 480, 320);
        plan.Make(frame, toSmaller, smaller);

        var fresh = new DrawPlan(_art);
        fresh.Make(frame, toSmaller, smaller);
        Assert.Equal(0, plan.Reused);
        Assert.Equal(Drawn(fresh, frame.Count), Drawn(plan, frame.Count));
    }

    [Theory]
    [InlineData("plan/framed", false)] // only its kept box differs
    [InlineData("plan/inlaid", true)]  // only its opaque part differs
    public void APictureMadeAgainAtAnotherSizeIsPlannedWithTheBoxItKeepsAndItsOpaquePart(string key, bool opaque)
    {
        // Placed so that the right edge of the inlaid opaque part comes to lie on either side of a cell's edge.
        var frame = new List<DrawItem> { Art(Backdrop, 0, 0), Art(new Sprite(key, 100, 100), 11 / 150f, 0) };
        Settle(frame);
        var plan = new DrawPlan(_art);
        plan.Make(frame, ToPixels, View);
        Assert.True(_art.TryPeek(key, out var before));

        _art.ChangeScale(2 * Window); // the window grew: the art is made again, larger
        Settle(frame);
        plan.Make(frame, ToPixels, View);

        Assert.True(_art.TryPeek(key, out var after));
        Assert.Equal(opaque, before.Content == after.Content);
        Assert.Equal(opaque, before.Solid != after.Solid);
        Assert.Equal(Fresh(frame), Drawn(plan, frame.Count));
    }

    [Fact]
    public void ArtDrawnFromASmallerPictureInTheSamePlaceIsAskedForAtTheSizeItNowShows()
    {
        var small = new Sprite(Card.Key, Card.PixelWidth / 4, Card.PixelHeight / 4);
        var before = new List<DrawItem> { Art(Card, -2, 0) };
        Settle(before);
        var plan = new DrawPlan(_art);
        plan.Make(before, ToPixels, View);
        Assert.True(_art.TryPeek(Card.Key, out var picture));

        // The same quad on screen from a picture a quarter the size: four times the window's scale.
        plan.Make(new List<DrawItem> { before[0] with { Sprite = small } }, ToPixels, View);
        _art.WaitForUrgent(TimeSpan.FromSeconds(5));

        Assert.True(_art.TryPeek(Card.Key, out var larger));
        Assert.True(larger.Texture.Width > picture.Texture.Width, "the picture was not asked for at its new size");
    }
}
