namespace SoundForge;

/// <summary>
/// One sine component of a struck sound: its frequency as a multiple of the note, its level,
/// and the time constant of its exponential decay in seconds.
/// </summary>
public readonly record struct Partial(double Ratio, double Gain, double Decay);
