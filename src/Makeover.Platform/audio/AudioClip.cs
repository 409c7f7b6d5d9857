namespace Makeover.Platform.Audio;

/// <summary>A sound file of the game and its length in seconds.</summary>
public sealed record AudioClip(string Key, string Path, float Duration);
