using Makeover.Platform.Input;

namespace Makeover.Platform.Hosts;

/// <summary>
/// Writes the input of a headless run frame by frame, in design-screen pixels, as a recording to replay:
/// <c>new InputScript().Wait(10).Press(480, 320).DragTo(600, 320, 12).Release().Wait(30).ToRecording("Title")</c>.
/// Each pointer step takes one frame; the run lasts until the last frame written.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputEvent?> _frames = new();
    private float _x, _y;

    public InputScript(float frameTime = HeadlessHost.DefaultFrameTime) => FrameTime = frameTime;

    public float FrameTime { get; }

    /// <summary>Frames written so far.</summary>
    public int Length => _frames.Count;

    /// <summary>Frames with no input.</summary>
    public InputScript Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _frames.Add(null);
        return this;
    }

    public InputScript Press(float x, float y)
    {
        (_x, _y) = (x, y);
        return Frame(new InputEvent(InputKind.PointerDown, x, y));
    }

    /// <summary>Moves the pointer in a straight line to (x, y) over the given frames, one step per frame.</summary>
    public InputScript DragTo(float x, float y, int frames)
    {
        float fromX = _x, fromY = _y;
        for (int i = 1; i <= frames; i++)
        {
            float t = (float)i / frames;
            (_x, _y) = (fromX + (x - fromX) * t, fromY + (y - fromY) * t);
            Frame(new InputEvent(InputKind.PointerMove, _x, _y));
        }
        return this;
    }

    /// <summary>Lifts the pointer where it is.</summary>
    public InputScript Release() => Frame(new InputEvent(InputKind.PointerUp, _x, _y));

    /// <summary>A press and a release at one point, the given frames apart.</summary>
    public InputScript Tap(float x, float y, int holdFrames = 1) => Press(x, y).Wait(holdFrames - 1).Release();

    /// <summary>The back key goes down on one frame and up on the next.</summary>
    public InputScript Back() => Frame(new InputEvent(InputKind.BackDown)).Frame(new InputEvent(InputKind.BackUp));

    public InputRecording ToRecording(string scene, int seed = 1) => new()
    {
        Seed = seed,
        Scene = scene,
        Frames = _frames.Select((e, i) => new RecordedFrame(i + 1, FrameTime, null, e is { } one ? new[] { one } : null)).ToArray(),
    };

    private InputScript Frame(InputEvent e)
    {
        _frames.Add(e);
        return this;
    }
}
