using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>
/// The scenes whose activities come later: each shows its backdrop with its name on a sign, and the back
/// key or the back button lead to the selection scene.
/// </summary>
public static class StandInScenes
{
    public const float SignScale = 0.75f;
    public const float SignY = 0.3f;

    public static Action<Scene> Showing(string backdrop, string title) => scene =>
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera();
        var controller = camera.AddComponent<StandInScene>();
        b.Sprite("Background", backdrop, at: Vector2.Zero, order: 0);
        b.Sprite("Sign", "shell/exit-panel", at: new(0, SignY), order: 10).LocalScale = new Vector3(SignScale, SignScale, 1);
        // The sign's white area sits a little above its centre.
        b.Text("SceneTitle", title, at: new(0, SignY + 0.18f * SignScale), size: 44, order: 11);
        var back = b.Sprite("BackBtn", "ui/btn-back", at: new(-4.22f, 2.62f), order: 20);
        TouchButtons.OnRelease(back, controller.Owner, nameof(StandInScene.OnBack));
    };
}
