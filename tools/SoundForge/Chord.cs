namespace SoundForge;

/// <summary>A chord of the music: its bass note and the three notes the accompaniment plays.</summary>
public sealed record Chord(string Bass, string[] Tones)
{
    /// <summary>The chords of the song, voiced close together around middle C so they move smoothly.</summary>
    public static readonly IReadOnlyDictionary<string, Chord> ByName = new Dictionary<string, Chord>
    {
        ["C"] = new("C3", ["C4", "E4", "G4"]),
        ["Am"] = new("A2", ["C4", "E4", "A4"]),
        ["F"] = new("F2", ["C4", "F4", "A4"]),
        ["G"] = new("G2", ["B3", "D4", "G4"]),
        ["Em"] = new("E2", ["B3", "E4", "G4"]),
        ["G7"] = new("G2", ["B3", "D4", "F4"]),
    };

    public double BassHz => Pitch.Hz(Bass);

    /// <summary>The fifth above the bass, for the bass line's second step.</summary>
    public double FifthHz => Pitch.Hz(Pitch.Midi(Bass) + 7);
}
