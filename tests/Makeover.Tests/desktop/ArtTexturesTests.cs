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
    /// The playground's zoom on a 960 x 640 backdrop, twice the window's scale: only the part around the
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

        var part = Zoomed(key, 2 * Window, MiddleQuarter);
        Assert.Equal(RectangleF.FromLTRB(0.1875f, 0.1875f, 0.8125f, 0.8125f), part.Content);
        Assert.Equal(Pixels(1440, 960) + Pixels(1800, 1200), _art.Bytes);

        // The view moves past the part's edge: its picture from before stands in, and the next part is made.
        var moved = RectangleF.FromLTRB(0.45f, 0.25f, 0.95f, 0.75f);
        Assert.True(_art.TryGet(key, 2 * Window, moved, out var standIn));
        Assert.Equal(All, standIn.Content);
        var next = Zoomed(key, 2 * Window, moved);
        Assert.True(next.Content.Contains(moved), $"{next.Content} does not hold the view");
        Assert.Equal(Pixels(1440, 960) + Pixels(1764, 1200), _art.Bytes);

        // The view opens again: the picture from before will do and no larger part is made.
        Assert.Equal(All, Zoomed(key, 1.1f * Window, All).Content);
        Assert.Equal(Pixels(1440, 960) + Pixels(1764, 1200), _art.Bytes);
        Zoomed(key, Window, All, frames: 2 * ArtScaleChoice.ReviewFrames);
        Assert.Equal(Pixels(1440, 960), _art.Bytes);
    }

    public static TheoryData<string, float, float, long> WholePictures() => new()
    {
        // Seen first zoomed, with no picture from before to stand in for a part.
        { "first seen zoomed", 0, 2 * Window, Pixels(2880, 1920) },
        // The spa's finale: twice the pixels (two and a half views or less) are made whole.
        { "zoomed a step", Window, 1.41f * Window, Pixels(2037, 1358) },
    };

    [Theory]
    [MemberData(nameof(WholePictures))]
    public void ABackdropIsMadeWholeWhenAPartWouldNotDo(string use, float before, float zoomed, long bytes)
    {
        const string key = "old/backdrop";
        if (before > 0) Zoomed(key, before, All);
        Zoomed(key, zoomed, MiddleQuarter);
        Assert.True(bytes == _art.Bytes, $"{use}: {_art.Bytes} bytes");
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
