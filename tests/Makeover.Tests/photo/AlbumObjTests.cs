/*
 * Opens the selection scene on a temporary data folder and checks how its five frames show saved
 * photos and how tapping them leads on. The photo files must be written before Hub() is called,
 * because it starts the scene and steps it twice, after which the frames are inspected. Broken or
 * oversized files are expected to leave the frame unchanged and log one warning. The chosen
 * frame's name is kept in the GameManager singleton, which Dispose resets between tests. The
 * helpers at the end build a small PNG by hand, with correct checksums, whose header claims a huge
 * size.
 */
using System.Buffers.Binary;
using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Tests.App;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class AlbumObjTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly SkiaImageCodec _codec = new();

    /// <summary>
    /// Creates the folder on each use, which does nothing if it exists, so a test can write into it
    /// without preparing it.
    /// </summary>
    private string Photos => Directory.CreateDirectory(Path.Combine(_data.Path, PhotoFolder.FolderName)).FullName;

    /// <summary>
    /// Every byte of the picture is 200, four per pixel; only its size and readability matter to
    /// the tests.
    /// </summary>
    private void Photo(string name, int width, int height) =>
        File.WriteAllBytes(Path.Combine(Photos, name), _codec.Encode(new OffscreenImage(width, height, Enumerable.Repeat((byte)200, width * height * 4).ToArray()), ImageFormat.Png));

    private GameRun Hub()
    {
        var run = new GameRun(SceneNames.Selection, new EngineOptions { Codec = _codec, DataDirectory = _data.Path });
        run.WithAds();
        run.Step(2);
        return run;
    }

    /// <summary>
    /// Null means that the frame got no photo: the child of this name exists only where one was
    /// shown.
    /// </summary>
    private static SceneObject? PhotoIn(GameRun run, int frame) => run.Find($"Image{frame}").FindChild(PhotoLayout.Album.Made.PhotoName);

    public void Dispose()
    {
        // The singleton would otherwise carry PicName into the next test.
        GameManager.Reset();
        _data.Dispose();
    }

    [Fact]
    public void WithNoPhotosEveryFrameKeepsItsLookWithoutAWord()
    {
        var run = Hub();
        for (int n = 0; n < 5; n++) Assert.Null(PhotoIn(run, n));
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public void APhotoShowsWholeInsideItsFrameAtItsOwnProportions(int width, int height)
    {
        Photo("Image3.png", width, height);
        var run = Hub();
        // The number in the file name picks the frame, so Image3.png fills frame 3 and leaves the
        // other four without a photo.
        for (int n = 0; n < 5; n++) Assert.Equal(n == 3, PhotoIn(run, n) != null);

        var photo = PhotoIn(run, 3)!;
        var sprite = photo.GetComponent<SpriteRenderer>()!.Sprite!;
        float shownWidth = sprite.Width * photo.LocalScale.X, shownHeight = sprite.Height * photo.LocalScale.Y;
        // The shown size is the sprite's size times its scale. A landscape photo must keep about
        // 1.78 and a portrait one about 0.56, to two decimals.
        Assert.Equal(width / (float)height, shownWidth / shownHeight, 2);
        Assert.True(shownWidth <= PhotoLayout.Album.PhotoWindowSize.X + 1e-4f && shownHeight <= PhotoLayout.Album.PhotoWindowSize.Y + 1e-4f);
        // At least one side must fill the window; together with the check above this makes the
        // photo as large as fits, not merely small enough.
        Assert.True(Math.Abs(shownWidth - PhotoLayout.Album.PhotoWindowSize.X) < 1e-3f || Math.Abs(shownHeight - PhotoLayout.Album.PhotoWindowSize.Y) < 1e-3f);
        Assert.Equal(Color4.White, run.Find("Image3").GetComponent<SpriteRenderer>()!.Color);
        // The image kept in memory is held to thumbnail size, though the file is larger.
        Assert.True(sprite.Image!.Width <= PhotoLayout.Album.ThumbnailWidth && sprite.Image.Height <= PhotoLayout.Album.ThumbnailHeight);
    }

    /// <summary>
    /// The declared size would need 30000 x 30000 x 4 bytes, or 3.6 billion, from a file of under a
    /// hundred bytes, so it has to be turned down by its header.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "text", "not a picture"u8.ToArray() },
        { "empty", [] },
        { "declares 30000 x 30000", PngDeclaring(30000, 30000) },
        // A whole, readable picture, but larger than any photo the game takes: it is never decoded.
        { "a real 1920 x 1920 picture", new SkiaImageCodec().Encode(new OffscreenImage(1920, 1920, new byte[1920 * 1920 * 4]), ImageFormat.Png) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AFileThatIsNoShowablePhotoLeavesItsFrameAsItIsWithOneWarning(string what, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(Photos, "Image1.png"), bytes);
        var run = Hub();
        Assert.Null(PhotoIn(run, 1));
        // Single fails on a second warning as well as on none, so a file retried every frame would
        // be caught.
        Assert.Single(run.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Image1.png"));
        // The label only tells the cases apart in the test list; this line makes use of the
        // parameter.
        Assert.NotEmpty(what);
    }

    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("oversize")]
    public void APhotoThatIsNoRegularFileOfAPhotosSizeLeavesItsFrameAsItIsWithOneWarning(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        // The size limit is handed over so that the oversize case is made to suit the album's own
        // maximum.
        Files.BadFile.Make(kind, Path.Combine(Photos, "Image1.png"), PhotoLayout.Album.MaxPhotoBytes);
        var run = Hub();
        Assert.Null(PhotoIn(run, 1));
        Assert.Single(run.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Image1.png"));
    }

    [Fact]
    public void TappingAFrameChoosesItAndPopsUpTheStartButtonsAboveIt()
    {
        var run = Hub();
        Assert.False(run.Find(PhotoLayout.Album.ChosenName).ActiveSelf);
        run.Tap("Image2");

        Assert.Equal("Image2", GameManager.Instance.PicName);
        Assert.True(run.Find(PhotoLayout.Album.ChosenName).ActiveSelf);
        Assert.Equal(run.Find("Image2").LocalPosition, run.Find(PhotoLayout.Album.ChosenName).LocalPosition);
        // Gives the start buttons time to rise before their height is compared with the frame's.
        run.Step(30);
        Assert.True(run.Find(PhotoLayout.Album.StartMakeUpName).Position.Y > run.Find("Image2").Position.Y);
        run.Tap(PhotoLayout.Album.StartMakeUpName);
        Assert.Equal(SceneNames.MakeUp, run.Scene);
        Assert.Equal("Image2", GameManager.Instance.PicName);
    }

    /// <summary>
    /// Only 1 leads to the spa; 0 and 3 show that values outside the pair 1 and 2 fall to the
    /// make-up table.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.Spa)]
    [InlineData(2, SceneNames.MakeUp)]
    [InlineData(0, SceneNames.MakeUp)]
    [InlineData(3, SceneNames.MakeUp)]
    public void PicNmbrStartsInTheSpaForOneAndAtTheMakeUpTableOtherwise(int val, string scene)
    {
        var run = Hub();
        run.Get<AlbumObj>("Main Camera").PicNmbr(val);
        run.Step();
        Assert.Equal(scene, run.Scene);
    }

    [Fact]
    public void TheHubClearsTheChosenFrameAndTheCharacterCarriedOutOfThePhotoShoot()
    {
        GameManager.Instance.PicName = "Image4";
        // Hub() is not used here because it steps the scene: the character has to be in place
        // before the first step, for the hub to find and remove it.
        var run = new GameRun(SceneNames.Selection, new EngineOptions { Codec = _codec, DataDirectory = _data.Path });
        run.Engine.CreateObject("Characters");
        run.Step(2);
        Assert.Equal("", GameManager.Instance.PicName);
        Assert.Null(run.Engine.Find("Characters"));
    }

    /// <summary>A PNG whose header declares a size but whose pixels are a few bytes of nothing.</summary>
    private static byte[] PngDeclaring(int width, int height)
    {
        // Width and height take the first eight bytes, big-endian. The two set next are bit depth
        // 8 and colour type 2 (RGB), and the last three stay zero.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        (ihdr[8], ihdr[9]) = (8, 2);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked out bit by bit from the lowest bit up, starting from
    /// all ones and inverted at the end. A wrong value could get the file refused for its checksum
    /// and not for its size.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data: IHDR has
    /// length 13 and a checksum over 17 bytes, IEND length 0 and a checksum over 4.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeAndData = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typeAndData);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typeAndData));
        png.Write(crc);
    }
}
