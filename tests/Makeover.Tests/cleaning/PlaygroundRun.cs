using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Cleaning;

/// <summary>
/// A fresh run of the game in one scene (the hub by default), with the ads holder and a recording audio
/// backend, and one finger that presses, carries, rubs and lifts at screen points worked out from the
/// objects' positions through the camera as it is at that frame.
/// </summary>
internal sealed class PlaygroundRun
{
    private Vector2 _finger;
    private readonly RunSession? _recorder;

    /// <summary>With <paramref name="recordTo"/>, the run's input is recorded as the command line's --record does.</summary>
    public PlaygroundRun(string scene = SceneNames.Selection, string? recordTo = null)
    {
        Run = new GameRun(scene, new EngineOptions { Audio = Audio });
        Run.WithAds();
        if (recordTo != null) _recorder = new RunSession(Engine, new RunOptions { Headless = true, FrameTime = GameRun.Frame, RecordPath = recordTo });
        Step();
    }

    public GameRun Run { get; }
    public SceneEngine Engine => Run.Engine;
    public RecordingAudio Audio { get; } = new();

    /// <summary>Writes the recording, when the run records.</summary>
    public void FinishRecording() => Assert.True(_recorder?.Finish(() => null) ?? true);

    public SceneObject Find(string name) => Run.Find(name);
    public T Get<T>(string name) where T : class => Run.Get<T>(name);
    public bool Draggable(string name) => Find(name).GetComponent<CleaningDrag>() != null;
    public float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>()!.Color.A;
    public Camera Camera => Engine.MainCamera!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _recorder?.BeforeFrame();
            Engine.RunFrame(GameRun.Frame);
            _recorder?.AfterFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / GameRun.Frame - 1e-3f));

    /// <summary>Steps until the condition holds; fails after the given seconds of game time.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        for (float waited = 0; !condition(); waited += GameRun.Frame)
        {
            if (waited > maxSeconds) throw new TimeoutException($"{what} did not happen within {maxSeconds} s");
            Step();
        }
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    private Vector3 WorldOf(Vector2 screen) => Camera.ScreenToWorld(screen);

    public void Press(Vector2 screen)
    {
        _finger = screen;
        Engine.Input.Queue(new InputEvent(InputKind.PointerDown, screen.X, screen.Y));
        Step();
    }

    /// <summary>The finger goes down on the object's pivot and holds it.</summary>
    public void PickUp(string name)
    {
        Press(ScreenOf(Find(name).Position));
        Assert.Same(Find(name), Engine.Pointer.Held);
    }

    public void MoveFinger(Vector2 screen)
    {
        _finger = screen;
        Engine.Input.Queue(new InputEvent(InputKind.PointerMove, screen.X, screen.Y));
        Step();
    }

    /// <summary>
    /// Carries what the finger holds so that its point at <paramref name="offset"/> (from its pivot) reaches
    /// a world point, in even steps over the given frames; stops early once <paramref name="until"/> holds.
    /// </summary>
    public void Carry(Vector2 target, Vector2 offset = default, int frames = 12, Func<bool>? until = null)
    {
        for (int left = frames; left > 0; left--)
        {
            if (until?.Invoke() == true) return;
            var held = Engine.Pointer.Held ?? throw new InvalidOperationException("the finger holds nothing");
            var missing = target - offset - new Vector2(held.Position.X, held.Position.Y);
            MoveFinger(ScreenOf(WorldOf(_finger) + new Vector3(missing / left, 0)));
        }
    }

    /// <summary>Rubs the held object's work point in small circles around a world point, a move every frame, until the condition holds.</summary>
    public void RubAround(Vector2 centre, Vector2 offset, Func<bool> until, float maxSeconds, string what)
    {
        float angle = 0;
        for (float waited = 0; !until(); waited += GameRun.Frame)
        {
            if (waited > maxSeconds) throw new TimeoutException($"{what} did not finish within {maxSeconds} s");
            angle += 0.35f;
            var goal = centre + 0.15f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Carry(goal, offset, frames: 1);
        }
    }

    public void Hold(int frames) => Step(frames);

    public void Release()
    {
        Engine.Input.Queue(new InputEvent(InputKind.PointerUp, _finger.X, _finger.Y));
        Step();
    }

    /// <summary>Presses and lifts a button on its pivot, then gives its press time to finish.</summary>
    public void Tap(string name)
    {
        Press(ScreenOf(Find(name).Position));
        Step(5);
        Release();
        Step(5);
    }
}
