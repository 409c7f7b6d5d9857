using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// A fresh run of the game in one scene, with the ads holder, a fake banner and interstitial, a recording
/// audio backend, and one finger that presses, carries and lifts tools at screen points worked out from
/// the objects' positions. <see cref="Draggable"/> says whether a tool can be carried now.
/// </summary>
internal abstract class FingerRun
{
    private Vector2 _finger;
    private readonly RunSession? _recorder;

    /// <summary>With <paramref name="recordTo"/>, the run's input is recorded as the command line's --record does.</summary>
    protected FingerRun(string scene, float frameTime, string? recordTo, EngineOptions? options = null)
    {
        FrameTime = frameTime;
        Run = new GameRun(scene, (options ?? new EngineOptions()) with { Audio = Audio });
        // An activity's next button may show its interstitial at once.
        Run.WithAds().InterstitialGapSeconds = 0;
        MobAdsNetwork.bannerView = Banner;
        MobAdsNetwork.interstitial = Interstitial;
        if (recordTo != null) _recorder = new RunSession(Engine, new RunOptions { Headless = true, FrameTime = frameTime, RecordPath = recordTo });
        Step();
    }

    /// <summary>The same run, finger and recording, played on by another kind of run (a make-over goes through several scenes).</summary>
    protected FingerRun(FingerRun before)
    {
        (FrameTime, Run, Audio, Banner, Interstitial) = (before.FrameTime, before.Run, before.Audio, before.Banner, before.Interstitial);
        (_finger, _recorder, FingerDown) = (before._finger, before._recorder, before.FingerDown);
    }

    /// <summary>The recording of the run's input, when it records.</summary>
    public RunSession? Recorder => _recorder;

    /// <summary>Writes the recording, when the run records.</summary>
    public void FinishRecording() => Assert.True(_recorder?.Finish(() => null) ?? true);

    public GameRun Run { get; }
    public SceneEngine Engine => Run.Engine;
    public float FrameTime { get; }
    public RecordingAudio Audio { get; } = new();
    public FakeBanner Banner { get; } = new();
    public FakeInterstitial Interstitial { get; } = new() { IsLoaded = true };
    public bool FingerDown { get; private set; }

    public SceneObject Find(string name) => Run.Find(name);
    public T Get<T>(string name) where T : class => Run.Get<T>(name);
    public abstract bool Draggable(string tool);
    public float Alpha(SceneObject obj) => obj.GetComponent<SpriteRenderer>()!.Color.A;
    public float Alpha(string name) => Alpha(Find(name));
    public float FirstAlpha(string group) => Alpha(Find(group).GetChild(0));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _recorder?.BeforeFrame();
            Engine.RunFrame(FrameTime);
            _recorder?.AfterFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Steps until the condition holds; fails after the given seconds of game time.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10, string what = "the condition")
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > maxSeconds) throw new TimeoutException($"{what} did not happen within {maxSeconds} s");
            Step();
        }
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Engine.MainCamera!.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    private Vector3 WorldOf(Vector2 screen) => Engine.MainCamera!.ScreenToWorld(screen);

    /// <summary>The finger goes down on the object's pivot.</summary>
    public void PressOn(string name) => Press(ScreenOf(Find(name).Position));

    public void Press(Vector2 screen)
    {
        _finger = screen;
        FingerDown = true;
        Engine.Input.Queue(new InputEvent(InputKind.PointerDown, screen.X, screen.Y));
        Step();
    }

    /// <summary>Presses a tool and holds the finger still until the tool is carried (a tray button picks it up after its press animation).</summary>
    public void PickUp(string tool)
    {
        PressOn(tool);
        StepUntil(() => Draggable(tool) && Engine.Pointer.Held == Find(tool), 1, $"picking up {tool}");
    }

    /// <summary>Moves the finger to a screen point, one event per frame.</summary>
    public void MoveFinger(Vector2 screen)
    {
        _finger = screen;
        Engine.Input.Queue(new InputEvent(InputKind.PointerMove, screen.X, screen.Y));
        Step();
    }

    /// <summary>
    /// Carries whatever the finger holds so that <paramref name="part"/> (the tool or one of its pieces)
    /// reaches a world point, in even steps over the given frames; stops early once <paramref name="until"/> holds.
    /// </summary>
    public void Carry(SceneObject part, Vector2 target, int frames = 12, Func<bool>? until = null)
    {
        for (int left = frames; left > 0; left--)
        {
            if (until?.Invoke() == true) return;
            var missing = target - new Vector2(part.Position.X, part.Position.Y);
            var fingerWorld = WorldOf(_finger);
            MoveFinger(ScreenOf(fingerWorld + new Vector3(missing / left, 0)));
        }
    }

    public void Carry(string part, Vector2 target, int frames = 12, Func<bool>? until = null) => Carry(Find(part), target, frames, until);

    /// <summary>Keeps the finger down and still.</summary>
    public void Hold(int frames) => Step(frames);

    /// <summary>Rubs in small circles around a world point, moving every frame, until the condition holds.</summary>
    public void RubAround(Vector2 centre, Func<bool> until, float radius = 0.35f, float maxSeconds = 10)
    {
        float angle = 0;
        for (float waited = 0; !until(); waited += FrameTime)
        {
            if (waited > maxSeconds) throw new TimeoutException($"rubbing did not finish within {maxSeconds} s");
            angle += 0.25f;
            var held = Engine.Pointer.Held ?? throw new InvalidOperationException("the finger holds nothing");
            var goal = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var missing = goal - new Vector2(held.Position.X, held.Position.Y);
            MoveFinger(ScreenOf(WorldOf(_finger) + new Vector3(missing, 0)));
        }
    }

    public void Release()
    {
        FingerDown = false;
        Engine.Input.Queue(new InputEvent(InputKind.PointerUp, _finger.X, _finger.Y));
        Step();
    }

    /// <summary>Presses and lifts a button, then gives its press sequence time to finish.</summary>
    public void Tap(string name)
    {
        PressOn(name);
        Step(5);
        Release();
        Step(5);
    }

    public void HoldBack(int frames)
    {
        Engine.Input.Queue(new InputEvent(InputKind.BackDown));
        Step(frames);
    }
}
