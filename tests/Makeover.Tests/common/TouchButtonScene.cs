using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;
using Makeover.Tests.App;

namespace Makeover.Tests.Common;

/// <summary>
/// A fresh engine with a camera and a 200 x 200 px button at the screen centre (x 380..580, y 220..420).
/// The button calls "Obj_Click" on press and "Up" on a completed press with object number 2 on the
/// object "Target", swaps between the sprites "btn-yes" (down), "btn-no" (up) and "btn-ok" (pressed),
/// and plays "click-down", "click-up" and "click-pressed". Handler calls, sounds and the down, up and
/// pressed events go into <see cref="Log"/> in the order they happen.
/// </summary>
internal sealed class TouchButtonScene
{
    /// <summary>Writes "sound KEY" into the shared log for every clip played.</summary>
    private sealed class SoundLog(List<string> log) : IAudioBackend
    {
        public int Play(AudioClip clip, float volume, bool loop, AudioGroup group)
        {
            log.Add($"sound {clip.Key}");
            return log.Count;
        }

        public void Stop(int voice) { }
        public void SetMuted(AudioGroup group, bool muted) { }
        public void SetPaused(bool paused) { }
        public void Update() { }
    }

    public const float Frame = 1 / 60f;
    public static readonly Vector2 Centre = new(480, 320);
    public static readonly Vector2 Beside = new(700, 320);

    public TouchButtonScene(Action<SceneBuilder, TouchButton>? arrange = null)
    {
        Engine = new SceneEngine(new EngineOptions { EchoLog = false, Audio = new SoundLog(Log) });
        Engine.Scenes.Register(new SceneDefinition("Main", scene => Build(scene, arrange)));
        Engine.Boot("Main");
    }

    public SceneEngine Engine { get; }
    public List<string> Log { get; } = new();
    public List<string> Calls { get; } = new();

    public SceneObject ButtonObject => Engine.Find("Button")!;
    public TouchButton Button => ButtonObject.GetComponent<TouchButton>()!;
    public string SpriteName => SpriteCollection.NameOf(ButtonObject.GetComponent<SpriteRenderer>()!.Sprite!);

    private void Build(Scene scene, Action<SceneBuilder, TouchButton>? arrange)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var target = b.Empty("Target").AddComponent<HandlerRecorder>();
        target.Calls = Calls;
        target.Log = Log;

        var obj = b.Sprite("Button", "shell/btn-play", at: Vector2.Zero, order: 10);
        var pictures = new[] { "shell/btn-play", "ui/btn-yes", "ui/btn-no", "ui/btn-ok" }.Select(b.Art);
        obj.AddComponent<CollectionSprite>().Collection = new SpriteCollection("buttons", pictures);

        var button = obj.AddComponent<TouchButton>();
        button.targetObject = target.Owner;
        button.ObjectNumber = 2;
        button.TouchDown = "Obj_Click";
        button.TouchUp = "Up";
        (button.buttonDownSprite, button.buttonUpSprite, button.buttonPressedSprite) = ("btn-yes", "btn-no", "btn-ok");
        button.buttonDownSound = Engine.Assets.Clip("click-down");
        button.buttonUpSound = Engine.Assets.Clip("click-up");
        button.buttonPressedSound = Engine.Assets.Clip("click-pressed");
        button.ButtonDownEvent.Add(_ => Log.Add("down event"));
        button.ButtonUpEvent.Add(_ => Log.Add("up event"));
        button.ButtonPressedEvent.Add(_ => Log.Add("pressed event"));
        arrange?.Invoke(b, button);
    }

    public void Press(Vector2? at = null) => Queue(InputKind.PointerDown, at ?? Centre);
    public void Move(Vector2 at) => Queue(InputKind.PointerMove, at);
    public void Release(Vector2? at = null) => Queue(InputKind.PointerUp, at ?? Centre);
    public void Queue(InputKind kind, Vector2 at, int finger = 0) => Engine.Input.Queue(new InputEvent(kind, at.X, at.Y, finger));

    /// <summary>Runs frames of 1/60 s of real time; game time runs alike unless it is held still.</summary>
    public void Step(int frames = 1, bool gameTimeStill = false)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(gameTimeStill ? 0 : Frame, Frame);
    }
}
