using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Sprites;

/// <summary>
/// Plays sprite clips on the object's renderer. When a clip that does not loop has shown its last frame
/// for its full time, the animator stops and calls <see cref="Completed"/> (one handler: assigning it
/// replaces the one before).
/// </summary>
public sealed class SpriteAnimator : Component
{
    private SpriteClip? _clip;
    private float _time;

    public List<SpriteClip> Clips { get; set; } = new();

    /// <summary>Index in <see cref="Clips"/> of the clip that <see cref="Play()"/> plays.</summary>
    public int DefaultClip { get; set; }

    public Action<SpriteAnimator, SpriteClip>? Completed { get; set; }

    public bool IsPlaying => _clip != null;
    public SpriteClip? CurrentClip => _clip;

    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(SpriteRenderer) };

    public void Play() => Play(Clips[DefaultClip]);

    public void Play(string name) => Play(Clips.First(c => c.Name == name));

    public void Play(SpriteClip clip)
    {
        _clip = clip;
        _time = 0;
        Show(0);
    }

    public void Stop() => _clip = null;

    protected override void OnFrame()
    {
        if (_clip == null) return;
        _time += Engine.Time.DeltaTime;
        int frame = (int)(_time * _clip.FramesPerSecond);
        if (_clip.Loops) { Show(frame % _clip.Frames.Count); return; }
        if (frame < _clip.Frames.Count) { Show(frame); return; }
        var done = _clip;
        _clip = null;
        Show(done.Frames.Count - 1, done);
        Completed?.Invoke(this, done);
    }

    private void Show(int frame, SpriteClip? clip = null)
    {
        var c = clip ?? _clip!;
        Owner.GetComponent<SpriteRenderer>()!.Sprite = c.Frames[frame];
    }
}
