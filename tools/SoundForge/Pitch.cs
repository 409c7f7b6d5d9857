namespace SoundForge;

/// <summary>Note names such as "C5" or "F#4" to frequencies, with A4 at 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Midi(string name)
    {
        int semitone = SemitonesFromC[char.ToUpperInvariant(name[0]) - 'A'];
        int index = 1;
        if (name[index] == '#') { semitone++; index++; }
        else if (name[index] == 'b') { semitone--; index++; }
        int octave = int.Parse(name[index..]);
        return 12 * (octave + 1) + semitone;
    }

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));
}
