using Makeover.Platform.Engine;

namespace Makeover.Platform.Audio;

/// <summary>
/// The player's two sound switches, music and sounds, kept in the preferences ("Music" and "Sounds",
/// 1 on and 0 off; both on when never set). A switch that goes on, or the music going off while the
/// sounds stay on, answers with a short blip, so the player hears what changed.
/// </summary>
public sealed class SoundSwitches
{
    public const string MusicKey = "Music", SoundsKey = "Sounds";

    private readonly Preferences _preferences;
    private readonly IAudioBackend _audio;

    public SoundSwitches(Preferences preferences, IAudioBackend audio)
    {
        _preferences = preferences;
        _audio = audio;
        _audio.SetMuted(AudioGroup.Music, !MusicOn);
        _audio.SetMuted(AudioGroup.Effects, !SoundsOn);
    }

    /// <summary>The blips for a switch going on and off; none until the game gives them.</summary>
    public AudioClip? OnBlip { get; set; }
    public AudioClip? OffBlip { get; set; }

    public bool MusicOn
    {
        get => IsOn(MusicKey);
        set => Switch(MusicKey, AudioGroup.Music, value);
    }

    public bool SoundsOn
    {
        get => IsOn(SoundsKey);
        set => Switch(SoundsKey, AudioGroup.Effects, value);
    }

    public bool IsOn(AudioGroup group) => group == AudioGroup.Music ? MusicOn : SoundsOn;

    public void Toggle(AudioGroup group)
    {
        if (group == AudioGroup.Music) MusicOn = !MusicOn;
        else SoundsOn = !SoundsOn;
    }

    /// <summary>All sound off while any of it is on, else all of it on again.</summary>
    public void ToggleAll()
    {
        bool on = !(MusicOn || SoundsOn);
        MusicOn = on;
        SoundsOn = on;
    }

    private bool IsOn(string key) => _preferences.GetInt(key, 1) != 0;

    private void Switch(string key, AudioGroup group, bool on)
    {
        if (IsOn(key) == on) return;
        _preferences.SetInt(key, on ? 1 : 0);
        _audio.SetMuted(group, !on);
        if ((on ? OnBlip : OffBlip) is { } blip && SoundsOn) _audio.Play(blip, 1f, false, AudioGroup.Effects);
    }
}
