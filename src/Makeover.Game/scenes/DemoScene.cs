using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game.Scenes;

/// <summary>A small scene that shows the platform at work: a backdrop and a round button that logs its press.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        b.Sprite("Background", "demo/demo-bg", 0, 0, 0);
        var button = b.Sprite("DemoButton", "demo/demo-button", 0, 0, 10);
        var handler = button.AddComponent<DemoPressLogger>();
        var touch = button.AddComponent<TouchButton>();
        touch.targetObject = button;
        touch.TouchUp = nameof(DemoPressLogger.OnDemoPress);
        b.Text("Caption", "Press the button", 0, -1.5f, 32, 10);
    }
}
