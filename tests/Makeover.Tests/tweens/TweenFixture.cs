using Makeover.Platform.Assets;
using Makeover.Platform.Engine;

namespace Makeover.Tests.Tweens;

/// <summary>
/// A fresh engine with a scene of two objects, "Box" and "Other", each carrying a <see cref="CompletionLog"/>;
/// frames step at a fixed time.
/// </summary>
internal sealed class TweenFixture
{
    public const float Tenth = 0.1f;
    public const float Sixtieth = 1 / 60f;

    public TweenFixture()
    {
        // Tweens need no art or sound; any folder will do.
        Engine = new SceneEngine(new EngineOptions { EchoLog = false, Assets = new AssetLibrary(AppContext.BaseDirectory) });
        Engine.Scenes.Register(new SceneDefinition("T", s =>
        {
            s.Create("Box").AddComponent<CompletionLog>();
            s.Create("Other").AddComponent<CompletionLog>();
        }));
        Engine.Boot("T");
        Box = Engine.Find("Box")!;
        Other = Engine.Find("Other")!;
    }

    public SceneEngine Engine { get; }
    public SceneObject Box { get; }
    public SceneObject Other { get; }

    public static List<string> CallsOn(SceneObject obj) => obj.GetComponent<CompletionLog>()!.Calls;

    /// <summary>Runs whole frames of <paramref name="dt"/> for the given number of seconds.</summary>
    public void Run(float seconds, float dt = Tenth)
    {
        int frames = (int)Math.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Engine.RunFrame(dt);
    }
}
