namespace Makeover.Platform.Audio;

/// <summary>The two kinds of sound the player can switch off apart: the background music and every other sound.</summary>
public enum AudioGroup { Effects, Music }
