using System.Drawing;
using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class ArtTexturesTests : IDisposable
{
    private const float Window = 1.5f;

    private readonly ArtFolder _folder = new();
    private readonly RasterQueue _queue = new(2);
    private readonly CountedTextures _textures = new();
    private readonly ArtTextures _art;

    public ArtTexturesTests()
    {
        // A backdrop gets a texture of its own, small pictures share an atlas page.
        _folder.AddBlock("old/backdrop", 960, 640, "#88c");
        _folder.AddBlock("old/button", 80, 80, "#c44");
        _folder.AddBlock("new/backdrop", 960, 640, "#8c8");
        _folder.AddBlock("new/button", 80, 80, "#44c");
        _art = new ArtTextures(_folder.Assets, _queue, Window, _textures);
    }

    public void Dispose()
    {
        _queue.Dispose();
        _art.Dispose();
        _folder.Dispose();
    }

    private static readonly string[] Keys = { "new/backdrop", "new/button", "old/backdrop", "old/button" };

    /// <summary>Takes every finished job without a frame passing, until nothing is left to do.</summary>
    private void Settle()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            Thread.Sleep(2);
            _art.WaitForUrgent(TimeSpan.FromSeconds(5));
        } while (!_queue.Idle && clock.Elapsed < TimeSpan.FromSeconds(20));
        Assert.True(_queue.Idle, "the art was not made in time");
    }

    /// <summary>Frames in which the given keys show in the view: as in the window, finished pictures are uploaded, then the frame is drawn.</summary>
    private void Frames(int count, params string[] shown)
    {
        for (int i = 0; i < count; i++)
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            foreach (var key in shown) _art.TryGet(key, Window, out _);
        }
    }

    private void Show(params string[] keys)
    {
        Frames(1, keys);
        Settle();
        Frames(1, keys);
        foreach (var key in keys) Assert.True(_art.TryPeek(key, out _), $"{key} is not uploaded");
    }

    [Fact]
    public void ArtMadeAheadOfNeedIsKeptPackedOffTheGpuAndShowsWhenAsked()
    {
        _art.Prepare(Keys);
        Settle();
        Assert.Empty(_textures.Loaded);
        Assert.Equal(0, _art.Bytes);
        // Flat colours pack to a sliver of their pixels.
        Assert.InRange(_art.PackedBytes, 1, 4 * 480 * 320 / 20);

        Show("new/backdrop", "new/button");
        Assert.False(_art.TryPeek("old/backdrop", out _));
    }

    [Fact]
    public void ArtOnlyTheLeftSceneUsedLeavesTheGpuOnceTheNewSceneHasShownAndArtInViewStays()
    {
        _art.Prepare(Keys);
        Show("old/backdrop", "old/button", "new/button"); // a button carried over into the new scene
        _art.SceneChanged();
        Frames(ArtTextures.LeftSceneFrames - 1, "new/backdrop", "new/button");
        Assert.True(_art.TryPeek("old/backdrop", out _), "the left scene's art went before the new scene had shown");

        Settle();
        Frames(1, "new/backdrop", "new/button");
        Assert.False(_art.TryPeek("old/backdrop", out _));
        Assert.False(_art.TryPeek("old/button", out _));
        Assert.True(_art.TryPeek("new/backdrop", out _));
        Assert.True(_art.TryPeek("new/button", out _));
        // The old button's atlas page holds the new button too, so it stays; only the old backdrop's own texture went.
        Assert.Equal(2, _textures.Loaded.Count);

        // A return to the left scene: its art comes back.
        _art.SceneChanged();
        Show("old/backdrop", "old/button");
    }

    /// <summary>
    /// After a scene change, an atlas page left holding only a few pictures still in use (a button
    /// carried over) hands them to the open page and goes; one still well used stays as it is. The
    /// pictures show all along.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(5, false)] // five 120 x 120 pictures hold more than a quarter of the page
    public void AnAtlasPageLeftMostlyUnusedHandsItsPicturesToTheOpenPageAndGoes(int carried, bool goes)
    {
        var kept = new string[carried];
        for (int i = 0; i < carried; i++) _folder.AddBlock(kept[i] = $"kept/button-{i + 1}", 80, 80, "#c4c");
        Show(kept.Append("old/button").Append("old/backdrop").ToArray());
        Assert.True(_art.TryPeek("old/button", out var before));
        uint oldPage = before.Texture.Id;

        _art.SceneChanged();
        var shown = kept.Append("new/backdrop").ToArray();
        Frames(ArtTextures.LeftSceneFrames, shown);
        foreach (var key in kept) Assert.True(_art.TryPeek(key, out _), $"{key} went before it was made again");
        Settle();
        Frames(1, shown);

        Assert.Equal(!goes, _textures.Loaded.Contains(oldPage));
        foreach (var key in kept)
        {
            Assert.True(_art.TryPeek(key, out var now), $"{key} is not shown");
            Assert.Equal(goes, now.Texture.Id != oldPage);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArtUnusedForAWhileLeavesTheGpuOnlyWithAPackedCopyToStandIn(bool packed)
    {
        Show("old/backdrop", "new/backdrop");
        if (packed) _art.Prepare(Keys);
        Settle();
        Frames(ArtTextures.UnusedFrames + 60, "new/backdrop");
        Assert.Equal(!packed, _art.TryPeek("old/backdrop", out _));
        Assert.True(_art.TryPeek("new/backdrop", out _));
    }

    [Fact]
    public void ArtLyingBehindOtherArtIsKept()
    {
        _art.Prepare(Keys);
        Show("old/backdrop", "new/backdrop");
        for (int i = 0; i < ArtTextures.UnusedFrames + 60; i++)
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            _art.TryGet("new/backdrop", Window, out _);
            _art.Touch("old/backdrop");
        }
        Assert.True(_art.TryPeek("old/backdrop", out _));
    }

    private static readonly RectangleF All = new(0, 0, 1, 1);
    private static readonly RectangleF MiddleQuarter = RectangleF.FromLTRB(0.25f, 0.25f, 0.75f, 0.75f);

    /// <summary>Frames in which the key shows at a scale with a part of it in view, then its pictures are settled; the picture the last frame drew.</summary>
    private ArtPicture Zoomed(string key, float shown, RectangleF visible, int frames = 1)
    {
        Frames(frames, key, shown, visible);
        Settle();
        Frames(1, key, shown, visible);
        Assert.True(_art.TryGet(key, shown, visible, out var picture), $"{key} is not uploaded");
        return picture;
    }

    private void Frames(int count, string key, float shown, RectangleF visible)
    {
        for (int i = 0; i < count; i++)
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            _art.TryGet(key, shown, visible, out _);
        }
    }

    private static long Pixels(int width, int height) => 4L * width * height;

    /// <summary>
    /// A zoom of 2.2 times on a 960 x 640 backdrop, made twice the window's scale: only the part around the
    /// view is made (an eighth of the view around it), and the picture from before the zoom stays to
    /// stand in where a part does not reach: as the view moves off the part (until the next part is
    /// there) and as it opens again. Once the view has stayed open, the whole picture at the window's
    /// scale is all that is left.
    /// </summary>
    [Fact]
    public void AZoomedBackdropIsMadeOnlyAroundTheViewWithItsPictureFromBeforeStandingIn()
    {
        const string key = "old/backdrop";
        Assert.Equal(All, Zoomed(key, Window, All).Content);

        var part = Zoomed(key, TwoSteps, MiddleQuarter);
        Assert.Equal(RectangleF.FromLTRB(0.1875f, 0.1875f, 0.8125f, 0.8125f), part.Content);
        Assert.Equal(Pixels(1440, 960) + Pixels(1800, 1200), _art.Bytes);

        // The view moves past the part's edge: its picture from before stands in, and the next part is made.
        var moved = RectangleF.FromLTRB(0.45f, 0.25f, 0.95f, 0.75f);
        Assert.True(_art.TryGet(key, TwoSteps, moved, out var standIn));
        Assert.Equal(All, standIn.Content);
        // The part the view left is gone at once, not kept beside the next while that is made.
        Assert.Equal(Pixels(1440, 960), _art.Bytes);
        var next = Zoomed(key, TwoSteps, moved);
        Assert.True(next.Content.Contains(moved), $"{next.Content} does not hold the view");
        Assert.Equal(Pixels(1440, 960) + Pixels(1764, 1200), _art.Bytes);

        // The view opens again: the picture from before will do, no larger part is made, and the part
        // the view has opened past goes; after a review the picture from before is all there is.
        Assert.Equal(All, Zoomed(key, 1.1f * Window, All).Content);
        Assert.Equal(Pixels(1440, 960), _art.Bytes);
        Zoomed(key, Window, All, frames: 2 * ArtScaleChoice.ReviewFrames);
        Assert.Equal(Pixels(1440, 960), _art.Bytes);
    }

    /// <summary>A zoom that takes a backdrop two steps up, to twice the window's scale (beyond its slack of one step).</summary>
    private const float TwoSteps = 2.2f * Window;

    /// <summary>The part of the backdrop in the view when it shows at a need, the camera on its middle.</summary>
    private static RectangleF InView(float need)
    {
        float half = Math.Min(0.5f, 0.5f * Window / need);
        return RectangleF.FromLTRB(0.5f - half, 0.5f - half, 0.5f + half, 0.5f + half);
    }

    /// <summary>
    /// A zoom from one need to another over the given frames, the camera on the backdrop's middle; each
    /// frame's urgent pictures are made and uploaded before the next, as a fast machine would. The
    /// pictures the frames drew.
    /// </summary>
    private List<ArtPicture> Zoom(string key, float from, float to, int frames)
    {
        var drawn = new List<ArtPicture>();
        for (int i = 1; i <= frames; i++)
        {
            float need = from + (to - from) * i / frames;
            _art.Upload(TimeSpan.FromSeconds(1));
            Assert.True(_art.TryGet(key, need, InView(need), out var picture), $"{key} did not show during the zoom");
            drawn.Add(picture);
            _art.WaitForUrgent(TimeSpan.FromSeconds(5));
        }
        return drawn;
    }

    private const float PlaygroundZoom = 1.88f * Window;

    /// <summary>
    /// The playground's zoom, frame by frame: the picture from before it stretches with the zoom, no
    /// picture is made for the sizes it passes, and once it stops only the part around the view is made,
    /// with the picture from before standing in.
    /// </summary>
    [Fact]
    public void AZoomMakesOnlyThePictureForWhereItStops()
    {
        const string key = "old/backdrop";
        var before = Zoomed(key, Window, All);

        foreach (var drawn in Zoom(key, Window, PlaygroundZoom, 40)) Assert.Equal(before, drawn);
        var part = Zoomed(key, PlaygroundZoom, InView(PlaygroundZoom));

        Assert.Equal(2, _textures.Uploaded.Count);
        var made = _textures.Uploaded[1];
        Assert.True(made.Width < 2880 && made.Height < 1920, $"the zoomed picture was made whole: {made.Width} x {made.Height}");
        Assert.Equal(made.Id, part.Texture.Id);
        Assert.Equal(Pixels(1440, 960) + Pixels(made.Width, made.Height), _art.Bytes);
    }

    /// <summary>Small art that grows (a sparkle flying out) costs little: it is made at each step on its way, and stays sharp.</summary>
    [Fact]
    public void SmallArtThatGrowsIsMadeAtEachStepOnTheWay()
    {
        const string key = "old/button";
        var before = Zoomed(key, Window, All);

        var drawn = Zoom(key, Window, PlaygroundZoom, 40);
        Assert.NotEqual(before, drawn[^1]);
    }

    /// <summary>
    /// The zoom opens again, frame by frame: the part shows while it holds the view and the picture from
    /// before once the view leaves it, no other part is made on the way, and once a review steps back
    /// down, the picture from before is all that is left, without being made again.
    /// </summary>
    [Fact]
    public void AZoomOpeningAgainMakesNothingAndShowsThePictureFromBeforeAgain()
    {
        const string key = "old/backdrop";
        var before = Zoomed(key, Window, All);
        Zoom(key, Window, PlaygroundZoom, 40);
        var part = Zoomed(key, PlaygroundZoom, InView(PlaygroundZoom));
        int made = _textures.Uploaded.Count;

        var drawn = Zoom(key, PlaygroundZoom, Window, 40);
        Assert.All(drawn, picture => Assert.True(picture == part || picture == before, "neither the part nor the picture from before"));
        Assert.Equal(before, drawn[^1]);

        Assert.Equal(before, Zoomed(key, Window, All, frames: 2 * ArtScaleChoice.ReviewFrames));
        Assert.Equal(made, _textures.Uploaded.Count);
        Assert.Equal(Pixels(1440, 960), _art.Bytes);
    }

    public static TheoryData<string, int, float, bool> Pans() => new()
    {
        // After the zoom the camera still glides on: within the part's margin nothing is made ahead while
        // it moves, past the part the part goes and the next is made, one at a time.
        { "a glide within the margin", 20, 0.04f, false },
        { "a glide past the part", 20, 0.2f, true },
        // A pan that goes on for longer than a glide has its next part made ahead, while the part holds
        // (once it has used up half its margin).
        { "a long pan within the margin", ArtTextures.GlideFrames + 20, 0.06f, true },
    };

    /// <summary>
    /// The camera moves over the zoomed backdrop, frame by frame, each frame's pictures made before the
    /// next: the part holds the view or the picture from before stands in, and once the view stands
    /// still a part holding it is there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pans))]
    public void AGlidingViewGetsItsNextPartOnlyOnceItLeavesThePart(string pan, int frames, float shift, bool madeDuringThePan)
    {
        const string key = "old/backdrop";
        Zoomed(key, Window, All);
        Zoom(key, Window, PlaygroundZoom, 40);
        var part = Zoomed(key, PlaygroundZoom, InView(PlaygroundZoom));
        int made = _textures.Uploaded.Count;

        var start = InView(PlaygroundZoom);
        var visible = start;
        for (int i = 1; i <= frames; i++)
        {
            visible = start with { X = start.X + shift * i / frames };
            _art.Upload(TimeSpan.FromSeconds(1));
            Assert.True(_art.TryGet(key, PlaygroundZoom, visible, out var drawn));
            Assert.True(drawn == part || drawn.Content == All || _textures.Uploaded.Count > made, $"{pan}: neither the part nor the picture from before");
            _art.WaitForUrgent(TimeSpan.FromSeconds(5));
        }
        Assert.True(madeDuringThePan == _textures.Uploaded.Count > made, $"{pan}: made during the pan");

        var next = Zoomed(key, PlaygroundZoom, visible);
        Assert.True(next.Content.Contains(visible), $"{pan}: {next.Content} does not hold the view");
    }

    /// <summary>
    /// A zoom makes art outside the view larger too (a shop beside the zoomed slide): its picture stays
    /// as it is until it comes into view, and only then is the larger one made.
    /// </summary>
    [Theory]
    [InlineData("button", false)]
    [InlineData("button", true)]
    [InlineData("backdrop", false)]
    [InlineData("backdrop", true)]
    public void ArtOutsideTheViewIsMadeLargerOnlyOnceItShows(string picture, bool shows)
    {
        string key = "old/" + picture;
        Show(key);
        Assert.True(_art.TryPeek(key, out var before));

        Frames(2, key, 2 * Window, shows);
        Settle();
        _art.Upload(TimeSpan.FromSeconds(1));
        Assert.True(_art.TryGet(key, 2 * Window, out var after, shows));

        Assert.True(shows == (after != before), shows ? "the picture in view was not made larger" : "the picture outside the view was made larger");
    }

    /// <summary>
    /// Art made larger by a zoom while outside the view comes into view as the zoom opens again: it keeps
    /// its picture while the need falls, and gets a larger one only if the view stops short of what its
    /// picture holds. Once a review has taken the step down, the picture that fits is made, and one the
    /// key holds already is not made again.
    /// </summary>
    [Theory]
    [InlineData(1.6f, true, false)]
    [InlineData(1.1f, false, true)] // within the slack of the picture it has, until a review finds the step that holds it unstretched
    [InlineData(1.0f, false, false)]
    public void ArtComingIntoViewAsAZoomOpensAgainKeepsItsPictureUntilTheViewStops(float stopsAt, bool madeLarger, bool changedByTheReview)
    {
        const string key = "old/button";
        Show(key);
        Assert.True(_art.TryPeek(key, out var before));
        Frames(2, key, 2 * Window, shows: false);

        for (int i = 1; i <= 20; i++)
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            Assert.True(_art.TryGet(key, (2 - (2 - stopsAt) * i / 20) * Window, out var drawn));
            Assert.Equal(before, drawn);
            _art.WaitForUrgent(TimeSpan.FromSeconds(5));
        }

        Frames(2, key, stopsAt * Window, shows: true);
        Settle();
        _art.Upload(TimeSpan.FromSeconds(1));
        Assert.True(_art.TryGet(key, stopsAt * Window, out var after));
        Assert.Equal(madeLarger, after != before);

        Frames(2 * ArtScaleChoice.ReviewFrames, key, stopsAt * Window, shows: true);
        Settle();
        _art.Upload(TimeSpan.FromSeconds(1));
        Assert.True(_art.TryGet(key, stopsAt * Window, out var reviewed));
        Assert.Equal(changedByTheReview, reviewed != after);
    }

    private void Frames(int count, string key, float shown, bool shows)
    {
        for (int i = 0; i < count; i++)
        {
            _art.Upload(TimeSpan.FromSeconds(1));
            _art.TryGet(key, shown, out _, shows);
        }
    }

    public static TheoryData<string, float, float, long> WholePictures() => new()
    {
        // Seen first zoomed, with no picture from before to stand in for a part.
        { "first seen zoomed", 0, 2 * Window, Pixels(2880, 1920) },
        // The spa's finale stretches it 1.41 times, within a backdrop's slack: it is not made again.
        { "stretched a little", Window, 1.41f * Window, Pixels(1440, 960) },
    };

    [Theory]
    [MemberData(nameof(WholePictures))]
    public void ABackdropIsMadeWholeWhenAPartWouldNotDoAndKeptWhenAZoomStretchesItLittle(string use, float before, float zoomed, long bytes)
    {
        const string key = "old/backdrop";
        if (before > 0) Zoomed(key, before, All);
        Zoomed(key, zoomed, MiddleQuarter);
        Assert.True(bytes == _art.Bytes, $"{use}: {_art.Bytes} bytes");
    }

    public static TheoryData<string, string, float, float, float, bool> Strips() => new()
    {
        // The window goes full screen: the backdrop made again whole, larger.
        { "a backdrop in a larger window", "old/backdrop", Window, 2, 2, true },
        // The playground's zoom: the part around the view, the whole picture from before standing in.
        { "a zoomed part of a backdrop", "old/backdrop", Window, Window, PlaygroundZoom, true },
        // Made smaller: under a million pixels.
        { "a backdrop made smaller", "old/backdrop", Window, Window, Window / 2, false },
        // Seen first zoomed: no picture from before tells what shows and what is opaque.
        { "a backdrop seen first zoomed", "old/backdrop", 0, Window, 2 * Window, false },
        // Clear margins: its box of visible pixels is looked for in the whole picture.
        { "art with clear margins", "old/badge", Window, Window, 1.41f * Window, false },
    };

    /// <summary>
    /// A large picture made again in place of a whole one that shows all over (a backdrop) comes in
    /// strips: its texture is written in full before it shows, all of it shows, and what was opaque in
    /// the picture before is opaque in it (a pixel in from that picture's edges, cut to a part's). Other
    /// pictures are made whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void ALargeBackdropMadeAgainComesInStrips(string use, string key, float before, float window, float zoomed, bool inStrips)
    {
        _folder.Add("old/badge", """<svg xmlns="http://www.w3.org/2000/svg" width="960" height="640"><circle cx="480" cy="320" r="300" fill="#c8c"/></svg>""");
        var visible = zoomed > 1.5f * window ? InView(zoomed) : All;
        ArtPicture? old = before > 0 ? Zoomed(key, before, All) : null;
        if (window != Window) _art.ChangeScale(window);

        var made = Zoomed(key, zoomed, visible);

        Assert.True(inStrips == _textures.MadeInStrips.Contains(made.Texture), $"{use}: made in strips is not {inStrips}");
        Assert.True(_textures.Written(made.Texture), $"{use}: shown before all its strips were written");
        if (!inStrips) return;
        var area = made.Content;
        Assert.True(area.Width * area.Height < 1 == zoomed > 1.5f * window, $"{use}: {area} shows");
        Assert.Equal(1, old!.Value.Solid.Middle.Width, 3);
        var middle = made.Solid.Middle;
        Assert.True(area.Contains(middle) && middle.Width > area.Width - 0.01f && middle.Height > area.Height - 0.01f,
            $"{use}: opaque {middle} in {area}");
    }

    /// <summary>A picture whose scene is left while its strips come lets go of the texture they went into.</summary>
    [Fact]
    public void APictureLeftWhileItComesInStripsLetsGoOfItsTexture()
    {
        const string key = "old/backdrop";
        Zoomed(key, Window, All);
        _art.ChangeScale(2);
        Frames(1, key, 2, All);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_queue.StripsWaiting < RasterQueue.StripsAhead && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(2);

        _art.SceneChanged();
        for (int i = 0; i <= ArtTextures.LeftSceneFrames; i++) Frames(1, "new/button", Window, All);
        Settle();
        Frames(1, "new/button", Window, All);

        Assert.NotEmpty(_textures.MadeInStrips);
        Assert.DoesNotContain(_textures.MadeInStrips, texture => _textures.Loaded.Contains(texture.Id));
        Assert.False(_art.TryPeek(key, out _));
        Assert.Equal(Pixels(AtlasPage.Size, AtlasPage.Size), _art.Bytes);
    }

    public static TheoryData<string, float, bool> SizeChanges() => new()
    {
        // Shown at a quarter of its size for a while: made smaller, on an atlas page or in a texture of its own.
        { "button", Window / 4, false },
        { "backdrop", Window / 4, false },
        // Zoomed: made larger at once (the button grows out of the atlas).
        { "button", Window * 1.5f, false },
        { "backdrop", Window * 1.5f, false },
        // After a scene change no atlas page is open, so the smaller button opens one.
        { "button", Window / 4, true },
    };

    /// <summary>
    /// A picture made again at another size, as the window's frames meet it: the frame that asks for it,
    /// the frames while it is made and the one that uploads it allocate nothing. Another picture goes
    /// the same way first, so the code has run once before it is measured.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeChanges))]
    public void APictureMadeAgainAtAnotherSizeAllocatesNothingOnTheFramePath(string picture, float shown, bool sceneChanged)
    {
        string warm = "old/" + picture, key = "new/" + picture;
        Show(warm, key);
        Assert.True(ChangeSize(warm, shown, sceneChanged, out _) > 0, $"{warm} was not made again at the new size");
        Show(key);

        int frames = ChangeSize(key, shown, sceneChanged, out var allocating);
        Assert.True(frames > 0, $"{key} was not made again at the new size");
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {frames} frames allocated: {string.Join("; ", allocating)}");
    }

    /// <summary>
    /// Frames of the key shown at a new scale until its picture at that size is uploaded: their number
    /// (0 when the picture did not change in time) and the bytes of each one that allocated.
    /// </summary>
    private int ChangeSize(string key, float shown, bool sceneChanged, out List<string> allocating)
    {
        if (sceneChanged) _art.SceneChanged();
        Assert.True(_art.TryPeek(key, out var before));
        allocating = new List<string>(16);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 1; clock.Elapsed < TimeSpan.FromSeconds(20); frame++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            _art.Upload(TimeSpan.FromSeconds(1));
            _art.TryGet(key, shown, out var now);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (bytes > 0) allocating.Add($"frame {frame}: {bytes} B");
            if (now != before) return frame;
            // A larger picture is asked for at once, a smaller one within two reviews; then it is being made.
            if (frame > 2 * ArtScaleChoice.ReviewFrames) Thread.Sleep(1);
        }
        return 0;
    }
}
