/*
 * Checks the draw list that the engine's scene yields for canvases: where their images and texts
 * land in world units, and in what order they come. Each test builds a small scene through
 * SceneBuilder, collects the list once and inspects its items, so nothing is rasterized.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Ui;

public sealed class CanvasDrawTests
{
    private static DrawItem Single(List<DrawItem> items, Func<DrawItem, bool> which) => Assert.Single(items, i => which(i));

    /// <summary>
    /// The origin of an item's own space maps to its centre, so transforming zero gives the place
    /// to compare.
    /// </summary>
    private static void AssertCentre(float x, float y, Matrix3x2 transform)
    {
        var centre = Vector2.Transform(Vector2.Zero, transform);
        Assert.Equal(x, centre.X, 4);
        Assert.Equal(y, centre.Y, 4);
    }

    /// <summary>
    /// At size 3.2, 100 px make one unit, so a badge at (100, 50) px lies (1, 0.5) from the camera.
    /// With the camera at (2, 1) that becomes (3, 1.5); doubling the size doubles the offset to (2,
    /// 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3.2f, 1f, 0.5f, 1f)]
    [InlineData(2f, 1f, 3.2f, 3f, 1.5f, 1f)]   // the canvas moves with the camera
    [InlineData(0f, 0f, 6.4f, 2f, 1f, 2f)]     // and grows with its view
    public void CanvasPixelsLandOnTheSameScreenPixelsWhateverTheCamera(float camX, float camY, float size, float worldX, float worldY, float unitsPerHundredPx)
    {
        var f = new EngineFixture(s =>
        {
            var b = new SceneBuilder(s);
            var cam = b.Camera();
            cam.LocalPosition = new Vector3(camX, camY, -10);
            cam.GetComponent<Camera>()!.OrthographicSize = size;
            var canvas = b.Empty("Canvas");
            canvas.AddComponent<Canvas>();
            var badge = b.Empty("Badge", at: new(100, 50), parent: canvas); // 100 px right of and 50 px above the centre
            var image = badge.AddComponent<UiImage>();
            image.Sprite = b.Art("ui/btn-ok");
            image.Size = new Vector2(200, 100);
            var text = badge.AddComponent<UiText>();
            (text.Text, text.FontSize, text.WrapWidth) = ("Hello", 30, 300);
        });
        var items = DrawList.Collect(f.Engine);

        var picture = Single(items, i => i.Sprite != null).Transform;
        AssertCentre(worldX, worldY, picture);
        // A picture is drawn from a unit square around the origin, so the distance between its
        // transformed edges is its size: 200 px give 2 units, 100 px give 1.
        Assert.Equal(2 * unitsPerHundredPx, Vector2.Transform(new Vector2(0.5f, 0), picture).X - Vector2.Transform(new Vector2(-0.5f, 0), picture).X, 4);
        Assert.Equal(unitsPerHundredPx, Vector2.Transform(new Vector2(0, 0.5f), picture).Y - Vector2.Transform(new Vector2(0, -0.5f), picture).Y, 4);

        var words = Single(items, i => i.Text != null);
        AssertCentre(worldX, worldY, words.Transform);
        // The camera's zoom shows only in the transform. Font size stays 30 and the wrap width
        // stays 300 / 100 = 3 in all rows.
        Assert.Equal(unitsPerHundredPx, words.Transform.M11, 4);
        Assert.Equal((30f, 3f), (words.Text!.FontSize, words.Text.WrapWidth));
    }

    [Fact]
    public void CanvasesDrawAfterTheWorldInTheirOrderParentsBeforeChildren()
    {
        var f = new EngineFixture(s =>
        {
            var b = new SceneBuilder(s);
            b.Camera();
            // An order far above both canvases' shows that sorting orders are not compared between
            // world and canvas.
            b.Sprite("World", "shell/menu-bg", at: Vector2.Zero, order: 1000);
            // Front is created first but has the higher order, so creation order alone would fail
            // the test.
            foreach (var (name, order, panelArt, iconArt) in new[] { ("Front", 5, "ui/btn-ok", "ui/btn-yes"), ("Back", 1, "ui/btn-home", "ui/btn-back") })
            {
                var canvas = b.Empty(name);
                canvas.AddComponent<Canvas>().SortingOrder = order;
                var panel = b.Empty(name + " panel", parent: canvas);
                panel.AddComponent<UiImage>().Sprite = b.Art(panelArt);
                b.Empty(name + " icon", parent: panel).AddComponent<UiImage>().Sprite = b.Art(iconArt);
                b.Empty(name + " hidden", parent: panel).AddComponent<UiImage>().Sprite = b.Art("ui/btn-no");
            }
            // Hidden icons must be missing from the list, which is why btn-no is not among the
            // expected keys.
            s.Engine.Find("Front hidden")!.SetActive(false);
            s.Engine.Find("Back hidden")!.SetActive(false);
        });
        var keys = DrawList.Collect(f.Engine).Select(i => i.Sprite!.Key);
        Assert.Equal(new[] { "shell/menu-bg", "ui/btn-home", "ui/btn-back", "ui/btn-ok", "ui/btn-yes" }, keys);
    }
}
