using System.Drawing;
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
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

        b.Sprite("LoadingBg", "shell/loading-bg", at: Vector2.Zero, order: 0);
        b.Sprite("LogoL", "shell/menu-logo", at: new(0, 0.75f), order: 10);
        b.Sprite("BarFrame", "shell/bar-frame", at: new(0, BarY), order: 10);
        var fill = b.Sprite("Fill", "shell/bar-fill", at: new(0, BarY), order: 11);
        // Empty until the first frame of filling.
        fill.AddComponent<ClippedSprite>().ClipRect = new RectangleF(0, 0, 0, 1);
        loading.fill = fill;
        var end = b.Sprite("FillEnd", "shell/bar-end", at: Vector2.Zero, order: 12, parent: fill);
        // Shown by its own steps once the bar is long enough; a scene's first frame is drawn before they run.
        end.Require<SpriteRenderer>().Enabled = false;
        end.AddComponent<BarEnd>();
        b.Text("LoadingText", "Loading…", at: new(0, BarY - 0.8f), size: 30, order: 10);
    }
}
