namespace Makeover.Platform.Audio;

/// <summary>Makes the sounds that audio sources play. The engine keeps the play state itself, so a silent backend changes no game logic.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    /// <summary>Called once per frame by the host, for streaming music.</summary>
    void Update();
}

public sealed class SilentAudio : IAudioBackend
{
    public int Play(AudioClip clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public void Update() { }
}
