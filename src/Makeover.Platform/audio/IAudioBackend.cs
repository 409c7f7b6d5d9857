namespace Makeover.Platform.Audio;

/// <summary>Makes the sounds that audio sources play. The engine keeps the play state itself, so a silent backend changes no game logic.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop, AudioGroup group = AudioGroup.Effects);

    void Stop(int voice);

    /// <summary>Silences a group, or gives it back: the voices playing go on unheard, and so do the ones started while it is muted.</summary>
    void SetMuted(AudioGroup group, bool muted);

    /// <summary>Holds every voice where it is (the window is hidden) or lets them all go on from there.</summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame by the host, for streaming music.</summary>
    void Update();
}

public sealed class SilentAudio : IAudioBackend
{
    public int Play(AudioClip clip, float volume, bool loop, AudioGroup group) => 0;
    public void Stop(int voice) { }
    public void SetMuted(AudioGroup group, bool muted) { }
    public void SetPaused(bool paused) { }
    public void Update() { }
}
