/*
 * Builds a SceneEngine whose scenes are delegates written by the test. The constructor registers
 * the test's own scene as "Main", adds the others and boots it, so the scene is already built when
 * the constructor returns. After that nothing moves until Step runs frames.
 */
using Makeover.Platform.Engine;

namespace Makeover.Tests.Engine;

/// <summary>A fresh engine with one scene built by the test; frames step at a fixed time.</summary>
internal sealed class EngineFixture
{
    public const float Frame = 1 / 60f;

    public EngineFixture(Action<Scene> build, params (string Name, Action<Scene> Build)[] others) : this(build, 1, others) { }

    public EngineFixture(Action<Scene> build, int seed, params (string Name, Action<Scene> Build)[] others)
    {
        Engine = new SceneEngine(new EngineOptions { EchoLog = false, Seed = seed });
        Engine.Scenes.Register(new SceneDefinition("Main", build));
        // These come after "Main", which leaves "Main" at build index 0 for tests that load by
        // number.
        foreach (var (name, b) in others) Engine.Scenes.Register(new SceneDefinition(name, b));
        Engine.Boot("Main");
    }

    public SceneEngine Engine { get; }

    public SceneObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"no object {name}");

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(dt);
    }
}
