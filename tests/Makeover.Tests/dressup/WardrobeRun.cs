using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.DressUp;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Input;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.DressUp;

/// <summary>
/// A fresh run of the game in the wardrobe, a recording audio backend, and a finger that taps buttons
/// where the player sees them. With the made-up face the run begins at the make-up table and replays
/// its recorded play-through, whose next button carries the face here; without it the wardrobe opens
/// as straight from the selection scene.
/// </summary>
internal sealed class WardrobeRun
{
    public const string MakeupFixture = "fixtures/makeup-playthrough.json";

    private readonly RunSession? _session;

    /// <summary>With <paramref name="recordTo"/>, the run's input is recorded as the command line's --record does.</summary>
    public WardrobeRun(bool withMadeUpFace, string? recordTo = null)
    {
        Run = new GameRun(withMadeUpFace ? SceneNames.MakeUp : SceneNames.DressUp, new EngineOptions { Audio = Audio });
        Run.WithAds();
        MobAdsNetwork.bannerView = Banner;
        var makeup = withMadeUpFace ? InputRecording.Load(Path.Combine(AppContext.BaseDirectory, MakeupFixture)) : null;
        _session = new RunSession(Engine, new RunOptions { Headless = true, FrameTime = GameRun.Frame, RecordPath = recordTo }, makeup);
        while (makeup != null && Engine.Time.FrameCount < makeup.LastFrame) Step();
        Step();
        Assert.Equal(SceneNames.DressUp, Run.Scene);
    }

    /// <summary>Plays on in the wardrobe, in a run that came here from another scene, recording into its recording.</summary>
    public WardrobeRun(GameRun run, RunSession? recorder)
    {
        Run = run;
        _session = recorder;
    }

    public GameRun Run { get; }
    public SceneEngine Engine => Run.Engine;
    public RecordingAudio Audio { get; } = new();
    public FakeBanner Banner { get; } = new();
    public DressUpCanvas Canvas => Run.Get<DressUpCanvas>(DressUpLayout.GridsCanvas);

    public SceneObject Find(string name) => Run.Find(name);

    /// <summary>The items of a category that she wears now.</summary>
    public string[] Worn(string category) => Find(category).Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    public void FinishRecording() => Assert.True(_session?.Finish(() => null) ?? true);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _session?.BeforeFrame();
            Engine.RunFrame(_session?.FrameTime(GameRun.Frame) ?? GameRun.Frame);
            _session?.AfterFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    /// <summary>A finger press and lift on an object, then time for the button to answer and anything it moves to settle.</summary>
    public void Tap(string name)
    {
        var p = Engine.MainCamera!.WorldToScreen(Find(name).Position);
        Engine.Input.Queue(new InputEvent(InputKind.PointerDown, p.X, p.Y));
        Step(6);
        Engine.Input.Queue(new InputEvent(InputKind.PointerUp, p.X, p.Y));
        StepSeconds(0.5f);
    }
}
