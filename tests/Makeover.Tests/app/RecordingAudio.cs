using Makeover.Platform.Audio;

namespace Makeover.Tests.App;

/// <summary>An audio backend that remembers what it was asked to play and stop, which groups are muted and whether it is paused.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private int _next;

    public List<(int Voice, string Clip, bool Loop, AudioGroup Group)> Played { get; } = new();
    public List<int> Stopped { get; } = new();
    public HashSet<AudioGroup> Muted { get; } = new();
    public bool Paused { get; private set; }

    public int PlayCount(string clip) => Played.Count(p => p.Clip == clip);

    public int Play(AudioClip clip, float volume, bool loop, AudioGroup group)
    {
        Played.Add((++_next, clip.Key, loop, group));
        return _next;
    }

    public void Stop(int voice) => Stopped.Add(voice);

    public void SetMuted(AudioGroup group, bool muted)
    {
        if (muted) Muted.Add(group);
        else Muted.Remove(group);
    }

    public void SetPaused(bool paused) => Paused = paused;

    public void Update() { }
}
