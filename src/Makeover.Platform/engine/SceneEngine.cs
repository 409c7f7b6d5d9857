using Makeover.Platform.Ads;
using Makeover.Platform.Assets;
using Makeover.Platform.Audio;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Platform.Tweens;

namespace Makeover.Platform.Engine;

/// <summary>
/// The scene engine of one run. The host owns it, feeds it input and frame times, and draws what it
/// shows; game code reaches it through its components.
/// </summary>
public sealed class SceneEngine
{
    private long _creationCounter;

    public SceneEngine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new Log { EchoToConsole = Options.EchoLog };
        Random = new GameRandom(Options.Seed);
        EffectsRandom = new GameRandom(unchecked(Options.Seed * 7919 + 17));
        Background = new BackgroundJobs(Log);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Pointer = new PointerRouter(this);
        Physics = new PhysicsWorld(this);
        Motion = new MotionTweens(this);
        Fluent = new FluentTweens(this);
        Preferences = new Preferences(Options.DataDirectory, Log);
        Audio = Options.Audio ?? new SilentAudio();
        Sound = new SoundSwitches(Preferences, Audio);
        System = Options.System ?? new InertSystemServices();
        Assets = Options.Assets ?? AssetLibrary.NextToProgram();
        MainThread = new MainThreadCalls(Time);
        Ads = Options.Ads?.Invoke(this) ?? new HouseAds(this, HouseAdCatalogue.Empty);
    }

    public EngineOptions Options { get; }
    public Time Time { get; } = new();
    public Log Log { get; }

    /// <summary>Random numbers for game rules (blinks, bursts).</summary>
    public GameRandom Random { get; }

    /// <summary>A separate stream for purely visual randomness (particles), so effects never shift game draws.</summary>
    public GameRandom EffectsRandom { get; }

    public BackgroundJobs Background { get; }
    public Lifecycle Lifecycle { get; }
    public SequenceRunner Sequences { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public PointerRouter Pointer { get; }
    public PhysicsWorld Physics { get; }
    public MotionTweens Motion { get; }
    public FluentTweens Fluent { get; }
    public Screen Screen { get; } = new();
    public Preferences Preferences { get; }
    public IAudioBackend Audio { get; }

    /// <summary>The player's music and sounds switches.</summary>
    public SoundSwitches Sound { get; }
    public ISystemServices System { get; }
    public AssetLibrary Assets { get; }

    /// <summary>Calls that services hand to the main thread; they run at the start of a frame.</summary>
    public MainThreadCalls MainThread { get; }

    public IAdService Ads { get; }

    /// <summary>Set when the game asked to quit; the host ends the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal long NextCreationIndex() => ++_creationCounter;

    /// <summary>
    /// Counts the changes that can turn a component's <see cref="Component.IsActiveAndEnabled"/> (enabling,
    /// showing and hiding, moving under another parent, removals and destructions), so a loop that calls game
    /// code can tell whether what it checked before still holds.
    /// </summary>
    internal long LivenessChanges { get; private set; }

    internal void NoteLivenessChange() => LivenessChanges++;

    /// <summary>The enabled camera on an active object tagged "MainCamera", else the first enabled camera (in attachment order).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            var all = Lifecycle.AllList;
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i] is not Camera { Enabled: true } cam || cam.RemovePending || cam.Destroyed || !cam.Owner.ActiveInHierarchy) continue;
                if (cam.Owner.Tag == "MainCamera") return cam;
                first ??= cam;
            }
            return first;
        }
    }

    /// <summary>The first object with exactly this name, searching the loaded scene and then the survivors, inactive objects included.</summary>
    public SceneObject? Find(string name)
    {
        if (Scenes.Current is { } scene && FindAmong(scene.Roots, name) is { } found) return found;
        return FindAmong(Scenes.Survivors, name);
    }

    /// <summary>The object with this name, as <see cref="Find"/>; a missing one is an error that names it and the scene.</summary>
    public SceneObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"no object \"{name}\" in scene \"{Scenes.Current?.Name}\"");

    // Depth first in child order, without iterators or copies: the game looks objects up by name all the time.
    private static SceneObject? FindAmong(IReadOnlyList<SceneObject> roots, string name)
    {
        for (int i = 0; i < roots.Count; i++)
            if (FindBelow(roots[i], name) is { } found) return found;
        return null;
    }

    private static SceneObject? FindBelow(SceneObject obj, string name)
    {
        if (obj.Name == name && !obj.DestroyPending) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindBelow(children[i], name) is { } found) return found;
        return null;
    }

    /// <summary>Creates an object at the root of the loaded scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var scene = Scenes.Current ?? throw new InvalidOperationException("No scene is loaded.");
        return scene.Create(name);
    }

    /// <summary>Builds the start scene (by name, by build index, else index 0) at once, so the first frame runs in it.</summary>
    public void Boot(string? sceneName = null, int? sceneIndex = null)
    {
        if (sceneName != null) Scenes.Load(sceneName);
        else Scenes.Load(sceneIndex ?? 0);
        Scenes.CommitPendingLoad();
    }

    /// <summary>
    /// Runs one frame. The order below is the engine's frame order:
    /// 0. background jobs that have finished hand their results over (see <see cref="BackgroundJobs"/>);
    /// 1. input: the events the host queued since the last frame become this frame's snapshot;
    /// 2. time advances by the frame time, and the calls posted to the main thread whose time has come run;
    /// 3. start steps of components enabled since the last frame;
    /// 4. physics: as many 0.02 s steps as the accumulated game time holds (gravity, then contacts);
    /// 5. pointer: press, drag (every frame while held) and release on the pressed collider's object;
    /// 6. per-frame steps;
    /// 7. timed sequences whose waits have passed;
    /// 8. tweens advance;
    /// 9. end of frame: removals, destructions (due delayed ones too), then a requested scene load.
    /// </summary>
    public void RunFrame(float deltaTime, float? realDeltaTime = null)
    {
        Background.HandOver();
        Input.BeginFrame();
        Time.BeginFrame(deltaTime, realDeltaTime ?? deltaTime);
        MainThread.RunDue();
        Lifecycle.RunStarts();
        Physics.Advance(deltaTime);
        Pointer.Dispatch();
        Lifecycle.RunFrameSteps();
        Sequences.ResumeReady();
        Motion.Advance(Time.DeltaTime);
        Fluent.Advance(Time.DeltaTime);
        Lifecycle.CommitEndOfFrame();
        Scenes.CommitPendingLoad();
    }
}
