using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Desktop;

/// <summary>
/// Off-screen renders of small scenes: a camera over blocks of known colours, read back pixel by pixel.
/// The view is 9.6 x 6.4 units in a 96 x 64 image, so one world unit is 10 pixels. Every case runs
/// for a renderer that makes pictures of the art and keeps them, and again (below) for one that draws
/// each drawing straight onto the image.
/// </summary>
public class SkiaSceneRendererTests : IDisposable
{
    private static readonly Color4 Cream = Color4.Hex("#FFF7EE");
    private readonly ArtFolder _art = new();
    private readonly bool _keepsPictures;
    private readonly SkiaSceneRenderer _renderer;

    public SkiaSceneRendererTests() : this(keepsPictures: true) { }

    protected SkiaSceneRendererTests(bool keepsPictures)
    {
        _keepsPictures = keepsPictures;
        _renderer = new SkiaSceneRenderer { KeepsPictures = keepsPictures };
        _art.AddBlock("red", 100, 100, "#FF0000");
        _art.AddBlock("red-blue", 100, 100, "#FF0000", rightHalf: "#0000FF");
        _art.AddBlock("bar", 200, 100, "#FF0000");
    }

    private (SceneEngine Engine, Camera Camera) Scene(Action<Scene> build, float cameraX = 0)
    {
        var engine = new SceneEngine(new EngineOptions { EchoLog = false, Assets = _art.Assets });
        engine.Scenes.Register(new SceneDefinition("Main", scene =>
        {
            var eye = scene.Create("Main Camera");
            eye.Tag = "MainCamera";
            eye.LocalPosition = new Vector3(cameraX, 0, -10);
            eye.AddComponent<Camera>().Background = Cream;
            build(scene);
        }));
        engine.Boot("Main");
        return (engine, engine.MainCamera!);
    }

    private static SpriteRenderer Block(Scene scene, string art, float x, float y, int order = 0, SceneObject? parent = null)
    {
        var obj = scene.Create(art + "@" + x, parent);
        obj.LocalPosition = new Vector3(x, y, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Engine.Assets.Sprite(art);
        renderer.SortingOrder = order;
        return renderer;
    }

    private OffscreenImage Render(Action<Scene> build, float cameraX = 0)
    {
        var (engine, camera) = Scene(build, cameraX);
        return _renderer.Render(ViewSnapshot.Take(camera, 96 / 64f), 96, 64);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(OffscreenImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    private static void AssertNear((byte R, byte G, byte B, byte A) expected, (byte R, byte G, byte B, byte A) actual, int tolerance = 3)
    {
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
                && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    private static readonly (byte, byte, byte, byte) Red = (255, 0, 0, 255), Blue = (0, 0, 255, 255), Background = (255, 247, 238, 255);

    [Fact]
    public void SpritesSharingAPictureAreAllDrawnAndOnlyAKeepingRendererHoldsItAfterwards()
    {
        // Two sprites share one picture: it must last until the second is drawn.
        var image = Render(s =>
        {
            Block(s, "red-blue", -2, 0);
            Block(s, "bar", 0, 0);
            Block(s, "red-blue", 2, 0);
        });

        foreach (int centre in new[] { 28, 68 })
        {
            AssertNear(Red, Pixel(image, centre - 3, 32));
            AssertNear(Blue, Pixel(image, centre + 3, 32));
        }
        AssertNear(Red, Pixel(image, 48, 32));
        Assert.Equal(_keepsPictures ? 2 : 0, _renderer.KeptPictures);
    }

    [Fact]
    public void AnImageWithPixelsOfItsOwnIsDrawnTheSameAndCannotBeReadOnceDisposed()
    {
        void Build(Scene s)
        {
            Block(s, "red-blue", -2, 1);
            Block(s, "bar", 1, -1);
        }
        var managed = Render(Build);
        var (_, camera) = Scene(Build);
        var owned = _renderer.RenderOwned(ViewSnapshot.Take(camera, 96 / 64f), 96, 64);

        Assert.Equal((96, 64), (owned.Pixels.Width, owned.Pixels.Height));
        Assert.Equal(managed.Rgba, owned.Pixels.Rgba.ToArray());
        owned.Dispose();
        Assert.Throws<ObjectDisposedException>(() => owned.Pixels.Width);
    }

    [Fact]
    public void EmptySceneIsTheCameraBackground()
    {
        var image = Render(_ => { });

        Assert.Equal((96, 64, 96 * 64 * 4), (image.Width, image.Height, image.Rgba.Length));
        AssertNear(Background, Pixel(image, 0, 0), 0);
        AssertNear(Background, Pixel(image, 95, 63), 0);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 48, 32)]      // centre of the view
    [InlineData(-4f, 2.5f, 0f, 8, 7)]     // up and left: y is up in the world, down in the image
    [InlineData(2f, 0f, 2f, 48, 32)]      // the camera follows to x = 2
    public void SpriteLandsWhereTheCameraSeesIt(float x, float y, float cameraX, int pixelX, int pixelY)
    {
        var image = Render(s => Block(s, "red", x, y), cameraX);

        // A 100 px sprite is one unit, ten pixels here: its centre and its inside are red, just outside is not.
        AssertNear(Red, Pixel(image, pixelX, pixelY));
        AssertNear(Red, Pixel(image, pixelX - 4, pixelY + 4));
        AssertNear(Background, Pixel(image, pixelX + 6, pixelY));
        AssertNear(Background, Pixel(image, pixelX, pixelY - 6));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, 255, 124, 119)]   // half alpha over cream
    [InlineData(0f, 1f, 0f, 1f, 0, 0, 0)]           // green tint on red multiplies to black
    [InlineData(1f, 1f, 1f, 1.8f, 255, 0, 0)]       // alpha above one draws opaque
    [InlineData(1f, 1f, 1f, -0.3f, 255, 247, 238)]  // alpha below zero draws nothing
    [InlineData(2f, 1f, 1f, 1f, 255, 0, 0)]         // channels above one are clamped
    public void ColourMultipliesTheSprite(float r, float g, float b, float a, int expectedR, int expectedG, int expectedB)
    {
        var image = Render(s => Block(s, "red", 0, 0).Color = new Color4(r, g, b, a));

        AssertNear(((byte)expectedR, (byte)expectedG, (byte)expectedB, (byte)255), Pixel(image, 48, 32));
    }

    [Fact]
    public void FlipXMirrorsThePicture()
    {
        var plain = Render(s => Block(s, "red-blue", 0, 0));
        var flipped = Render(s => Block(s, "red-blue", 0, 0).FlipX = true);

        AssertNear(Red, Pixel(plain, 45, 32));
        AssertNear(Blue, Pixel(plain, 51, 32));
        AssertNear(Blue, Pixel(flipped, 45, 32));
        AssertNear(Red, Pixel(flipped, 51, 32));
    }

    [Fact]
    public void OnlyTheVisiblePartIsDrawnInPlace()
    {
        // The right half stays where it was; the left half is not drawn.
        var image = Render(s => Block(s, "red-blue", 0, 0).Visible = new RectangleF(0.5f, 0, 0.5f, 1));

        AssertNear(Background, Pixel(image, 45, 32));
        AssertNear(Blue, Pixel(image, 51, 32));
    }

    [Fact]
    public void RotationAndParentScaleCarryOver()
    {
        var image = Render(s =>
        {
            var parent = s.Create("Parent");
            parent.LocalScale = new Vector3(3, 1, 1);
            parent.LocalPosition = new Vector3(-2, 0, 0);
            var child = Block(s, "bar", 0, 0, parent: parent).Owner;
            child.LocalEulerAngles = new Vector3(0, 0, 90);
        });

        // The 2 x 1 bar turned upright is 1 x 2; the parent stretches that to 3 x 2 units (30 x 20 pixels around x = 28).
        AssertNear(Red, Pixel(image, 28 - 13, 32));
        AssertNear(Red, Pixel(image, 28 + 13, 32));
        AssertNear(Red, Pixel(image, 28, 32 - 8));
        AssertNear(Background, Pixel(image, 28 - 17, 32));
        AssertNear(Background, Pixel(image, 28, 32 - 12));
    }

    [Fact]
    public void LaterOrderDrawsOnTop()
    {
        var image = Render(s =>
        {
            Block(s, "red", 0, 0, order: 5);
            Block(s, "red-blue", 0, 0, order: 1);
        });

        AssertNear(Red, Pixel(image, 51, 32));
    }

    [Fact]
    public void TextIsDrawnInItsColourAroundItsObject()
    {
        var image = Render(s =>
        {
            var label = s.Create("Label").AddComponent<TextLabel>();
            label.Text = "HHHH";
            label.FontSize = 200;
            label.Color = new Color4(0, 0, 1, 1);
        });

        int blue = 0, left = int.MaxValue, right = int.MinValue;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 96; x++)
            {
                var p = Pixel(image, x, y);
                if (p.B > 200 && p.R < 60 && p.G < 60) { blue++; left = Math.Min(left, x); right = Math.Max(right, x); }
            }
        Assert.True(blue > 20, $"only {blue} text pixels");
        Assert.InRange((left + right) / 2f, 45, 51);
    }

    [Fact]
    public void MissingArtNamesTheFile()
    {
        var (engine, camera) = Scene(s => Block(s, "red", 0, 0));
        File.Delete(_art.Assets.ArtPath("red"));

        var error = Assert.Throws<Makeover.Platform.Assets.AssetException>(() => _renderer.Render(ViewSnapshot.Take(camera, 96 / 64f), 96, 64));
        Assert.Contains("red.svg", error.Message);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _art.Dispose();
    }
}

/// <summary>The same cases for the window's photos, whose renderer makes no pictures.</summary>
public sealed class SkiaSceneRendererWithoutPicturesTests : SkiaSceneRendererTests
{
    public SkiaSceneRendererWithoutPicturesTests() : base(keepsPictures: false) { }
}
