using Makeover.Platform.Engine;

namespace Makeover.Platform.Audio;

/// <summary>
/// Plays a clip on its object. Whether it is playing is worked out from game time and the clip's length
/// (a looping source plays until stopped), so a silent host behaves exactly like one with sound.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private double _endsAt = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Which of the player's sound switches this source obeys.</summary>
    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>Starts the clip when the object wakes.</summary>
    public bool PlayOnWake { get; set; }

    public bool IsPlaying => _voice >= 0 && Engine.Time.TimeSinceStart < _endsAt;

    protected override void OnWake()
    {
        if (PlayOnWake) Play();
    }

    /// <summary>Starts the clip from its beginning; restarts it if it is playing.</summary>
    public void Play()
    {
        if (Clip == null) return;
        Stop();
        _voice = Engine.Audio.Play(Clip, Volume, Loop, Group);
        _endsAt = Loop ? double.PositiveInfinity : Engine.Time.TimeSinceStart + Clip.Duration;
    }

    public void Stop()
    {
        if (_voice < 0) return;
        Engine.Audio.Stop(_voice);
        _voice = -1;
        _endsAt = double.NegativeInfinity;
    }

    /// <summary>Plays a clip once on top of whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) => Engine.Audio.Play(clip, volume * Volume, false, Group);

    protected override void OnDisable() => Stop();
}
