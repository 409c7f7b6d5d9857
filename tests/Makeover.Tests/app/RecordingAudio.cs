using Makeover.Platform.Audio;

namespace Makeover.Tests.App;

/// <summary>An audio backend that remembers what it was asked to play and stop.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private int _next;

    public List<(int Voice, string Clip, bool Loop)> Played { get; } = new();
    public List<int> Stopped { get; } = new();

    public int PlayCount(string clip) => Played.Count(p => p.Clip == clip);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((++_next, clip.Key, loop));
        return _next;
    }

    public void Stop(int voice) => Stopped.Add(voice);

    public void Update() { }
}
