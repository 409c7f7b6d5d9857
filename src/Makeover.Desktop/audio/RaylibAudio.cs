using Makeover.Desktop.Window;
using Makeover.Platform.Audio;
using Raylib_cs;

namespace Makeover.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Short clips are loaded once and played through a few aliases, so the same
/// effect can overlap itself; looping and long clips stream as music, fed once per frame by
/// <see cref="Update"/>. Volumes are played as given. The device opens at the first use; when there is
/// none the game plays silently, after one line on standard error.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream instead of being held in memory.</summary>
    public const float StreamLongerThan = 4f;

    private readonly Dictionary<string, ClipVoices?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ClipVoices> _soundVoices = new();
    private readonly Dictionary<int, (Music Music, bool Loop)> _music = new();
    private readonly List<int> _ended = new();
    private readonly TextWriter _notes;
    private int _nextVoice = 1;
    private bool _opened, _silent;

    public RaylibAudio(TextWriter? notes = null) => _notes = notes ?? Console.Error;

    /// <summary>False when no audio device could be opened (every voice is then silent).</summary>
    public bool HasDevice => Open();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = _nextVoice++;
        if (!Open()) return voice;
        volume = Math.Max(0, volume);
        if (loop || clip.Duration > StreamLongerThan) PlayStream(voice, clip, volume, loop);
        else if (Clip(clip) is { } voices)
        {
            voices.Play(voice, volume, _soundVoices);
            _soundVoices[voice] = voices;
        }
        return voice;
    }

    public void Stop(int voice)
    {
        if (_soundVoices.Remove(voice, out var voices)) voices.Stop(voice);
        else if (_music.Remove(voice, out var stream))
        {
            Raylib.StopMusicStream(stream.Music);
            Raylib.UnloadMusicStream(stream.Music);
        }
    }

    public void Update()
    {
        if (_silent || !_opened) return;
        foreach (var (voice, stream) in _music)
        {
            Raylib.UpdateMusicStream(stream.Music);
            if (!stream.Loop && !Raylib.IsMusicStreamPlaying(stream.Music)) _ended.Add(voice);
        }
        foreach (var voice in _ended) Stop(voice);
        _ended.Clear();
    }

    private void PlayStream(int voice, AudioClip clip, float volume, bool loop)
    {
        var music = Raylib.LoadMusicStream(clip.Path);
        if (!Raylib.IsMusicValid(music))
        {
            _notes.WriteLine($"makeover: sound file {clip.Path} cannot be played");
            return;
        }
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        _music[voice] = (music, loop);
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
        foreach (var stream in _music.Values) Raylib.UnloadMusicStream(stream.Music);
        _music.Clear();
        foreach (var voices in _clips.Values) voices?.Dispose();
        _clips.Clear();
        _soundVoices.Clear();
        Raylib.CloseAudioDevice();
        _opened = false;
    }
}
