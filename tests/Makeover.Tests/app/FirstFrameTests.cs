using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// The window draws a scene's first frame as the scene is built, before any of its start steps have run.
/// What a start hides (a question that waits for the home button, the hint hand, closed eyelids) must be
/// built hidden, or it flashes up for that frame and has its pictures made for nothing.
/// </summary>
public sealed class FirstFrameTests
{
    private const float Frame = 1 / 60f;

    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var scene in BuildList.Scenes) data.Add(scene.Name, true);
        data.Add(SceneNames.Title, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NothingTheStartHidesShowsAtTheFirstFrame(string scene, bool returning)
    {
        var engine = MakeoverGame.Create(new EngineOptions { EchoLog = false });
        if (returning)
        {
            engine.Preferences.SetInt("Privacy", 1);
            engine.Preferences.SetInt("ConsentSet", 1);
        }
        engine.Boot(scene);
        var built = Shown(engine);
        // Two frames: a blink may close the eyes in the first and open them in the next.
        var started = new HashSet<string>();
        for (int i = 0; i < 2; i++)
        {
            engine.RunFrame(Frame);
            started.UnionWith(Shown(engine));
        }
        built.ExceptWith(started);
        Assert.True(built.Count == 0, $"shown as {scene} is built, hidden once it starts: {string.Join(", ", built.Order())}");
    }

    private static HashSet<string> Shown(SceneEngine engine)
    {
        var shown = new HashSet<string>();
        foreach (var item in DrawList.Collect(engine))
            if (item.Sprite is { Image: null } sprite) shown.Add(sprite.Key);
            else if (item.Text is { } label) shown.Add($"\"{label.Text}\"");
        return shown;
    }
}
