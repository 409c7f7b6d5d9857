using Makeover.Desktop.Window;
using Makeover.Platform.Audio;
using Raylib_cs;

namespace Makeover.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Short clips are loaded once and played through a few aliases, so the same
/// effect can overlap itself; looping and long clips stream as music, fed once per frame by
/// <see cref="Update"/>. Volumes are played as given, and as 0 while the voice's group is muted. The
/// device opens at the first use; when there is none the game plays silently, after one line on
/// standard error. While the device is held (the window is still opening on another thread), voices
/// wait and start, in order, once it is let go.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream instead of being held in memory.</summary>
    public const float StreamLongerThan = 4f;

    private readonly record struct Voice(AudioGroup Group, float Volume, ClipVoices? Clip, Music Music, bool Loop)
    {
        public bool Streams => Clip == null;
    }

    private readonly Dictionary<string, ClipVoices?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<AudioGroup> _muted = new();
    private readonly List<int> _ended = new();
    private readonly record struct Waiting(int Voice, AudioClip Clip, float Volume, bool Loop, AudioGroup Group);
    private readonly List<Waiting> _waiting = new();
    private readonly TextWriter _notes;
    private int _nextVoice = 1;
    private bool _opened, _silent, _paused, _held;

    public RaylibAudio(TextWriter? notes = null) => _notes = notes ?? Console.Error;

    /// <summary>
    /// The device is not opened until <see cref="Release"/>: opening it silences the process's standard
    /// error for a moment, and must not happen while another thread opens the window.
    /// </summary>
    public void Hold() => _held = true;

    /// <summary>Opens the device if voices wait for it, and starts them.</summary>
    public void Release()
    {
        _held = false;
        foreach (var waiting in _waiting) Start(waiting.Voice, waiting.Clip, waiting.Volume, waiting.Loop, waiting.Group);
        _waiting.Clear();
    }

    public int Play(AudioClip clip, float volume, bool loop, AudioGroup group)
    {
        int voice = _nextVoice++;
        if (_held) _waiting.Add(new Waiting(voice, clip, volume, loop, group));
        else Start(voice, clip, volume, loop, group);
        return voice;
    }

    private void Start(int voice, AudioClip clip, float volume, bool loop, AudioGroup group)
    {
        if (!Open()) return;
        volume = Math.Max(0, volume);
        float heard = _muted.Contains(group) ? 0 : volume;
        if (loop || clip.Duration > StreamLongerThan)
        {
            if (Stream(clip, heard, loop) is { } music) _voices[voice] = new Voice(group, volume, null, music, loop);
        }
        else if (Clip(clip) is { } clipVoices)
        {
            clipVoices.Play(voice, heard, this);
            _voices[voice] = new Voice(group, volume, clipVoices, default, false);
        }
    }

    /// <summary>A clip's alias was given to a newer voice: the old voice is over.</summary>
    internal void Forget(int voice) => _voices.Remove(voice);

    public void Stop(int voice)
    {
        for (int i = 0; i < _waiting.Count; i++)
            if (_waiting[i].Voice == voice) _waiting.RemoveAt(i--);
        if (!_voices.Remove(voice, out var playing)) return;
        if (playing.Clip is { } clip) clip.Stop(voice);
        else
        {
            Raylib.StopMusicStream(playing.Music);
            Raylib.UnloadMusicStream(playing.Music);
        }
    }

    public void SetMuted(AudioGroup group, bool muted)
    {
        if (!(muted ? _muted.Add(group) : _muted.Remove(group))) return;
        foreach (var (voice, playing) in _voices)
        {
            if (playing.Group != group) continue;
            float heard = muted ? 0 : playing.Volume;
            if (playing.Clip is { } clip) clip.SetVolume(voice, heard);
            else Raylib.SetMusicVolume(playing.Music, heard);
        }
    }

    public void SetPaused(bool paused)
    {
        if (_paused == paused || !_opened || _silent) return;
        _paused = paused;
        foreach (var clip in _clips.Values) clip?.SetPaused(paused);
        foreach (var playing in _voices.Values)
        {
            if (!playing.Streams) continue;
            if (paused) Raylib.PauseMusicStream(playing.Music);
            else Raylib.ResumeMusicStream(playing.Music);
        }
    }

    public void Update()
    {
        if (_silent || !_opened || _paused) return;
        foreach (var (voice, playing) in _voices)
        {
            if (!playing.Streams) continue;
            Raylib.UpdateMusicStream(playing.Music);
            if (!playing.Loop && !Raylib.IsMusicStreamPlaying(playing.Music)) _ended.Add(voice);
        }
        foreach (var voice in _ended) Stop(voice);
        _ended.Clear();
    }

    private Music? Stream(AudioClip clip, float volume, bool loop)
    {
        var music = Raylib.LoadMusicStream(clip.Path);
        if (!Raylib.IsMusicValid(music))
        {
            _notes.WriteLine($"makeover: sound file {clip.Path} cannot be played");
            return null;
        }
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        return music;
    }

    private ClipVoices? Clip(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Path, out var voices)) return voices;
        var sound = Raylib.LoadSound(clip.Path);
        voices = Raylib.IsSoundValid(sound) ? new ClipVoices(sound) : null;
        if (voices == null) _notes.WriteLine($"makeover: sound file {clip.Path} cannot be played");
        _clips[clip.Path] = voices;
        return voices;
    }

    private bool Open()
    {
        if (_opened) return !_silent;
        _opened = true;
        RaylibLog.ErrorsOnly();
        using (new QuietStandardError()) Raylib.InitAudioDevice();
        _silent = !Raylib.IsAudioDeviceReady();
        if (_silent) _notes.WriteLine("makeover: no audio device found; playing without sound");
        return !_silent;
    }

    public void Dispose()
    {
        if (!_opened || _silent) return;
        foreach (var playing in _voices.Values)
            if (playing.Streams) Raylib.UnloadMusicStream(playing.Music);
        _voices.Clear();
        foreach (var voices in _clips.Values) voices?.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        _opened = false;
    }
}
