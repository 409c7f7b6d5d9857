/*
 * Follows a photo taken by SpaScreenRecorder from the shot to the written file. RecorderScene
 * draws a small scene with the real renderer; takeScreenShot makes the picture, and the frames run
 * afterwards let the file be written and the effect play out. The tests then read back the file,
 * the engine log, the scene objects or the images the renderer handed out. The file is named after
 * the frame in the static GameManager, so that state is reset before and after each test, and
 * PicName is set before the shot where the name matters.
 */
using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class SpaScreenRecorderTests : IDisposable
{
    public SpaScreenRecorderTests() => GameManager.Reset();

    public void Dispose() => GameManager.Reset();

    /// <summary>
    /// The size is set while the scene is being built, before the first shot, because the recorder
    /// keeps the size of its first capture. 192 x 108 has the proportions of 1920 x 1080 with a
    /// hundredth of its pixels.
    /// </summary>
    private static RecorderScene Small(Format format = Format.PNG) => new(r => (r.captureWidth, r.captureHeight, r.format) = (192, 108, format));

    private static OffscreenImage Decode(string path) => new SkiaImageCodec().Decode(File.ReadAllBytes(path))!;

    /// <summary>
    /// Pixels take four bytes each, hence the step of 4; alpha is ignored.
    /// </summary>
    private static int CountPixels(OffscreenImage image, Func<byte, byte, byte, bool> which)
    {
        int count = 0;
        for (int i = 0; i < image.Rgba.Length; i += 4)
            if (which(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2])) count++;
        return count;
    }

    [Theory]
    [InlineData(Format.PNG, "Image2.png", 192 * 108 * 3)]
    [InlineData(Format.RAW, "Image2.raw", 192 * 108 * 3)]
    [InlineData(Format.PPM, "Image2.ppm", 192 * 108 * 3 + 15)] // "P6\n192 108\n255\n"
    public void APhotoOfTheChosenFrameIsWrittenInItsFormatAndLogged(Format format, string file, int expectedLength)
    {
        GameManager.Instance.PicName = "Image2";
        using var scene = Small(format);
        scene.TakePhoto();

        var path = Path.Combine(scene.Photos, file);
        Assert.True(File.Exists(path), $"{path} was not written");
        // The length of a PNG depends on compression, so its expected value is not compared.
        if (format != Format.PNG) Assert.Equal(expectedLength, new FileInfo(path).Length);
        // The logged size leaves out the header: a PPM of 62,223 bytes is logged as 62,208.
        long body = format == Format.PPM ? expectedLength - 15 : new FileInfo(path).Length;
        Assert.Contains(scene.Engine.Log.Lines, l => l.Text == $"Wrote screenshot {path} of size {body}");
    }

    /// <summary>
    /// The full-size photo is held outside the managed heap only until it is written, and not at all once
    /// shrunk when the run keeps no files; what jumps up is a half-size copy of its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFullSizePhotoGoesOnceWrittenOrAtOnceWhenNotKept(bool keepsFiles)
    {
        GameManager.Instance.PicName = "Image3";
        using var scene = new RecorderScene(r => (r.captureWidth, r.captureHeight, r.format) = (192, 108, Format.PNG), keepsFiles: keepsFiles);
        scene.TakePhoto();

        var photo = Assert.Single(scene.Renderer.Owned);
        // Exactly one disposal: none would leave the memory held, and two would mean that two
        // places believe they own the image.
        Assert.Equal(1, photo.Disposals);
        Assert.Equal(keepsFiles, File.Exists(Path.Combine(scene.Photos, "Image3.png")));
        // Half of 192 x 108. The copy must still be there after the full-size image has been
        // disposed of.
        Assert.Equal((96, 54), (scene.Recorder.Photo!.Width, scene.Recorder.Photo.Height));
    }

    [Fact]
    public void AWiderPictureShowsMoreOfTheSceneInsteadOfStretchingIt()
    {
        GameManager.Instance.PicName = "Image0";
        using var scene = Small();
        scene.TakePhoto();
        var photo = Decode(Path.Combine(scene.Photos, "Image0.png"));

        Assert.Equal((192, 108), (photo.Width, photo.Height));
        // The view keeps its 6.4 units of height: the 1 unit square is 108 / 6.4 pixels on each side.
        int red = CountPixels(photo, (r, g, b) => r > 200 && g < 60 && b < 60);
        // 108 / 6.4 is about 16.9, so some 286 red pixels are expected; the 15 percent either way,
        // about 243 to 328, leaves room for blended edges.
        Assert.InRange(red, 0.85 * 16.9 * 16.9, 1.15 * 16.9 * 16.9);
    }

    [Fact]
    public void HiddenObjectsNeverAppearInThePhotoAndAreBackAtOnce()
    {
        GameManager.Instance.PicName = "Image0";
        using var scene = Small();
        scene.Recorder.takeScreenShot();
        // No frame has run yet, so takeScreenShot itself must have put the objects back.
        Assert.True(scene.Hidden.ActiveSelf);
        Assert.True(scene.Engine.Find("CanvasBtns")!.ActiveSelf);
        // This shoots again under the same name and runs the frames, so the file is complete when
        // it is read.
        scene.TakePhoto();

        var photo = Decode(Path.Combine(scene.Photos, "Image0.png"));
        Assert.Equal(0, CountPixels(photo, (r, g, b) => b > 200 && r < 60 && g < 60));
        // Green is the camera button, which disappears along with its hidden canvas.
        Assert.Equal(0, CountPixels(photo, (r, g, b) => g > 200 && r < 60 && b < 60));
    }

    /// <summary>The studio's camera press hides its buttons before the picture is taken: they must not come back with it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiddenObjectsAreAsTheyWereOnceTheSnapshotIsTaken(bool activeBefore)
    {
        using var scene = Small();
        scene.Hidden.SetActive(activeBefore);
        scene.Recorder.takeScreenShot();

        Assert.Equal(activeBefore, scene.Hidden.ActiveSelf);
        Assert.True(scene.Engine.Find("CanvasBtns")!.ActiveSelf);
    }

    [Fact]
    public void ASecondPhotoOfTheSameFrameOverwritesTheFirst()
    {
        GameManager.Instance.PicName = "Image4";
        using var scene = Small();
        scene.TakePhoto();
        var path = Path.Combine(scene.Photos, "Image4.png");
        // Text in place of the picture makes a missed overwrite show, as it would not decode to a
        // 192 x 108 image.
        File.WriteAllText(path, "not a photo any more");
        scene.TakePhoto();
        Assert.Equal((192, 108), (Decode(path).Width, Decode(path).Height));
        Assert.Single(Directory.GetFiles(scene.Photos));
    }

    [Fact]
    public void ThePhotoJumpsUpInFrontOfEverythingAndShrinksAway()
    {
        using var scene = Small();
        scene.Recorder.takeScreenShot();
        scene.Engine.RunFrame(1 / 60f);
        var effect = scene.Engine.Find("ScreenShotEffect")!;
        var look = effect.GetComponent<SpriteRenderer>()!;
        Assert.Equal(1000, look.SortingOrder);
        Assert.Same(scene.Recorder.Photo, look.Sprite!.Image);
        // 90 frames of 1/60 second are 1.5 seconds, by which time the effect must have removed its
        // object.
        for (int i = 0; i < 90; i++) scene.Engine.RunFrame(1 / 60f);
        Assert.Null(scene.Engine.Find("ScreenShotEffect"));
    }

    [Fact]
    public void APhotoFolderThatCannotBeMadeLosesOnlyThatPhotoWithOneWarning()
    {
        using var scene = Small();
        // A file that already has the folder's name keeps the directory from being created.
        File.WriteAllText(scene.Photos, "a file where the photo folder should be");
        scene.Recorder.takeScreenShot();
        scene.Engine.RunFrame(1 / 60f);

        // The jump-up effect must not depend on the file being written.
        Assert.NotNull(scene.Engine.Find("ScreenShotEffect"));
        Assert.Single(scene.Engine.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.DoesNotContain(scene.Engine.Log.Lines, l => l.Text.StartsWith("Wrote screenshot"));
    }

    [Fact]
    public void TheFirstCaptureSizeIsKeptForLaterPhotos()
    {
        GameManager.Instance.PicName = "Image1";
        using var scene = Small();
        scene.TakePhoto();
        scene.Recorder.captureWidth = 640;
        // Both shots go to Image1, so the picture decoded below is the one taken after the width
        // was changed.
        scene.TakePhoto();
        var photo = Decode(Path.Combine(scene.Photos, "Image1.png"));
        Assert.Equal((192, 108), (photo.Width, photo.Height));
    }
}
