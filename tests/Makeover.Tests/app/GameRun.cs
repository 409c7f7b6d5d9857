using System.Numerics;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;

namespace Makeover.Tests.App;

/// <summary>A fresh run of the game started in one scene, stepped at a fixed frame time, with a finger and a back key.</summary>
internal sealed class GameRun
{
    public const float Frame = 1 / 60f;

    public GameRun(string? scene = null, EngineOptions? options = null)
    {
        Engine = MakeoverGame.Create((options ?? new EngineOptions()) with { EchoLog = false });
        Engine.Boot(scene);
    }

    public SceneEngine Engine { get; }
    public string Scene => Engine.Scenes.Current!.Name;

    public SceneObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"no object {name}");

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>Puts the ads holder into a run that did not start in the title scene.</summary>
    public MobAdsNetwork WithAds()
    {
        var ads = Engine.CreateObject(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();
        ads.PackageName = Engine.System.StoreIdentifier;
        return ads;
    }

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(dt);
    }

    public void StepSeconds(float seconds, float dt = Frame) => Step((int)MathF.Ceiling(seconds / dt - 1e-3f), dt);

    /// <summary>Steps until the condition holds; fails after the given seconds.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i * Frame > maxSeconds) throw new TimeoutException($"still waiting after {maxSeconds} s in {Scene}");
            Step();
        }
    }

    public Vector2 ScreenPoint(SceneObject obj)
    {
        var p = Engine.MainCamera!.WorldToScreen(obj.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A finger press and lift on an object, a few frames apart, then time for the press to end.</summary>
    public void Tap(string name) => Tap(ScreenPoint(Find(name)));

    public void Tap(Vector2 at)
    {
        Engine.Input.Queue(new InputEvent(InputKind.PointerDown, at.X, at.Y));
        Step(6);
        Engine.Input.Queue(new InputEvent(InputKind.PointerUp, at.X, at.Y));
        Step(6);
    }

    public void BackDown() => Engine.Input.Queue(new InputEvent(InputKind.BackDown));
    public void BackUp() => Engine.Input.Queue(new InputEvent(InputKind.BackUp));

    /// <summary>The back key held for some frames, then let go.</summary>
    public void Back(int heldFrames = 4)
    {
        BackDown();
        Step(heldFrames);
        BackUp();
        Step();
    }
}
