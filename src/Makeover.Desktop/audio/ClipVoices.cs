using Raylib_cs;

namespace Makeover.Desktop.Audio;

/// <summary>
/// One short clip in memory and the aliases that let it overlap itself. Each alias remembers which
/// voice it plays, so stopping a voice whose alias was since given to a newer one leaves that one alone.
/// </summary>
internal sealed class ClipVoices : IDisposable
{
    public const int MaxOverlapping = 8;

    private readonly List<Sound> _aliases = new();
    private readonly List<int> _owners = new();
    private readonly List<long> _startedAt = new();
    private readonly Sound _sound;
    private long _plays;

    public ClipVoices(Sound sound) => _sound = sound;

    /// <summary>Plays the clip on a free alias (or the one that started longest ago), dropping that alias's old voice.</summary>
    public void Play(int voice, float volume, RaylibAudio audio)
    {
        int slot = FreeSlot();
        if (_owners[slot] != 0) audio.Forget(_owners[slot]);
        _owners[slot] = voice;
        _startedAt[slot] = ++_plays;
        Raylib.SetSoundVolume(_aliases[slot], volume);
        Raylib.PlaySound(_aliases[slot]);
    }

    /// <summary>Sets the volume of a voice while it plays.</summary>
    public void SetVolume(int voice, float volume)
    {
        int slot = _owners.IndexOf(voice);
        if (slot >= 0) Raylib.SetSoundVolume(_aliases[slot], volume);
    }

    /// <summary>Holds or lets go every voice of the clip that is under way.</summary>
    public void SetPaused(bool paused)
    {
        for (int i = 0; i < _aliases.Count; i++)
        {
            if (_owners[i] == 0) continue;
            if (paused) Raylib.PauseSound(_aliases[i]);
            else Raylib.ResumeSound(_aliases[i]);
        }
    }

    public void Stop(int voice)
    {
        int slot = _owners.IndexOf(voice);
        if (slot < 0) return;
        Raylib.StopSound(_aliases[slot]);
        _owners[slot] = 0;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < _aliases.Count; i++)
            if (!Raylib.IsSoundPlaying(_aliases[i])) return i;
        if (_aliases.Count < MaxOverlapping)
        {
            _aliases.Add(_aliases.Count == 0 ? _sound : Raylib.LoadSoundAlias(_sound));
            _owners.Add(0);
            _startedAt.Add(0);
            return _aliases.Count - 1;
        }
        int oldest = 0;
        for (int i = 1; i < _aliases.Count; i++)
            if (_startedAt[i] < _startedAt[oldest]) oldest = i;
        return oldest;
    }

    public void Dispose()
    {
        for (int i = 1; i < _aliases.Count; i++) Raylib.UnloadSoundAlias(_aliases[i]);
        Raylib.UnloadSound(_sound);
    }
}
