using System.Drawing;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Sprites;

namespace Makeover.Game.App;

/// <summary>The loading scene: the rocking logo "LogoL" over a candy-striped bar that fills from the left.</summary>
public static class LoadingScene
{
    public const float BarY = -1.55f;

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera();
        camera.AddComponent<UPixelPerfectCamera>();
        var loading = camera.AddComponent<loadingSceen>();

        b.Sprite("LoadingBg", "shell/loading-bg", 0, 0, 0);
        b.Sprite("LogoL", "shell/menu-logo", 0, 0.75f, 10);
        b.Sprite("BarFrame", "shell/bar-frame", 0, BarY, 10);
        var fill = b.Sprite("Fill", "shell/bar-fill", 0, BarY, 11);
        // Empty until the first frame of filling.
        fill.AddComponent<ClippedSprite>().ClipRect = new RectangleF(0, 0, 0, 1);
        loading.fill = fill;
        b.Text("LoadingText", "Loading…", 0, BarY - 0.8f, 30, 10);
    }
}
