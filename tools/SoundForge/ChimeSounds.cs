namespace SoundForge;

/// <summary>Rewards and greetings: the sparkle, the tick button's bell and the four task jingles.</summary>
public static class ChimeSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>
    /// A step is completed: a quick rising G-C-E-G bell arpeggio with faint glints above it. Kept in
    /// the fifth and sixth octaves, because this is the sound a player hears most.
    /// </summary>
    public static Clip Sparkle()
    {
        var rng = new Rng(21);
        var clip = Clip.OfSeconds(Rate, 0.8);
        string[] notes = ["G5", "C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            clip.Mix(Instruments.Bell(Rate, Pitch.Hz(notes[i]), 0.2), i * 0.07, 0.6);
        for (int i = 0; i < 12; i++)
        {
            double hz = rng.Range(2400, 3600);
            var glint = Synth.Tone(Rate, 0.15, _ => hz, t => Envelope.Pluck(t, 0.002, 0.025));
            clip.Mix(glint, rng.Range(0.03, 0.45), rng.Range(0.06, 0.12));
        }
        var room = new SoftReverb(Rate, 0.5, 0.6);
        return clip
            .Process((t, x) => x * (1 + 0.12 * Math.Sin(2 * Math.PI * 11 * t)))
            .Process((_, x) => x + 0.35 * room.Process(x))
            .FadeOut(0.25);
    }

    /// <summary>A tick button pops up: one soft A5 bell.</summary>
    public static Clip Ding()
    {
        var room = new SoftReverb(Rate, 0.4, 0.6);
        return Clip.OfSeconds(Rate, 0.5)
            .Mix(Instruments.Bell(Rate, Pitch.Hz("A5"), 0.22), 0)
            .Process((_, x) => x + 0.2 * room.Process(x))
            .FadeOut(0.15);
    }

    /// <summary>Marimba climbing C-E-G to a C major chord.</summary>
    public static Clip Task1() => Jingle(0.8, Instruments.Marimba,
        (0, "C5"), (0.11, "E5"), (0.22, "G5"), (0.33, "C6"), (0.33, "G5"), (0.33, "E5"));

    /// <summary>Toy piano "ta-da": a short sixth, then a full chord a fourth higher.</summary>
    public static Clip Task2() => Jingle(0.7, Instruments.ToyPiano,
        (0, "G5"), (0, "E5"), (0.16, "C6"), (0.16, "G5"), (0.16, "E5"));

    /// <summary>Bells bouncing A-F up to C.</summary>
    public static Clip Task3() => Jingle(0.75, (rate, hz) => Instruments.Bell(rate, hz, 0.25),
        (0, "A5"), (0.13, "F5"), (0.26, "C6"));

    /// <summary>Toy piano "G-G-A, C!" landing on C over E.</summary>
    public static Clip Task4() => Jingle(0.85, Instruments.ToyPiano,
        (0, "G5"), (0.1, "G5"), (0.2, "A5"), (0.34, "C6"), (0.34, "E5"));

    private static Clip Jingle(double seconds, Func<int, double, Clip> voice, params (double At, string Note)[] notes)
    {
        var clip = Clip.OfSeconds(Rate, seconds);
        foreach (var (at, note) in notes) clip.Mix(voice(Rate, Pitch.Hz(note)), at, 0.6);
        var room = new SoftReverb(Rate, 0.45, 0.6);
        return clip.Process((_, x) => x + 0.2 * room.Process(x)).FadeOut(0.2);
    }
}
