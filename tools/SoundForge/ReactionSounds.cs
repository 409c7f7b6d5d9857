namespace SoundForge;

/// <summary>The character's little voices and the answers of props: a giggle, a wince, the finale's "ta-da", a wiggle, a "not yet".</summary>
public static class ReactionSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>She giggles at the foam: four quick "hee" syllables, each a vowel-like tone bending up, falling in pitch.</summary>
    public static Clip Giggle()
    {
        var clip = Clip.OfSeconds(Rate, 0.62);
        double[] starts = [0, 0.12, 0.24, 0.37];
        for (int i = 0; i < starts.Length; i++)
        {
            double hz = 760 - 60 * i;
            clip.Mix(Syllable(0.13, t => hz * (1 + 0.18 * Math.Sin(Math.PI * Math.Min(t / 0.11, 1)))), starts[i], 0.8 - 0.1 * i);
        }
        var room = new SoftReverb(Rate, 0.3, 0.5);
        return clip.Process((_, x) => x + 0.15 * room.Process(x)).FadeOut(0.1);
    }

    /// <summary>She winces at the tweezers: a short "eek" that squeaks up and drops back.</summary>
    public static Clip Wince() =>
        Syllable(0.26, t => t < 0.07 ? 620 + 5000 * t : 970 - 1400 * (t - 0.07)).FadeOut(0.06);

    /// <summary>She squints under the shower: a soft "mm" hummed downwards through closed lips.</summary>
    public static Clip Squint()
    {
        var soften = new GentleLowPass(Rate, 1400);
        return Synth.Tone(Rate, 0.3, Synth.Glide(420, 330, 0.25), t => Envelope.Swell(t, 0.3, 0.06),
                p => Synth.Triangle(p) + 0.3 * Synth.Sine(2 * p))
            .Process((_, x) => soften.Process(x));
    }

    /// <summary>The finale's "ta-da!": a pick-up note, then a big bright chord with glints over it.</summary>
    public static Clip TaDa()
    {
        var rng = new Rng(31);
        var clip = Clip.OfSeconds(Rate, 1.5);
        clip.Mix(Instruments.ToyPiano(Rate, Pitch.Hz("G5")), 0, 0.5);
        clip.Mix(Instruments.Marimba(Rate, Pitch.Hz("G4")), 0, 0.4);
        foreach (var note in new[] { "C5", "E5", "G5", "C6", "E6" })
        {
            clip.Mix(Instruments.ToyPiano(Rate, Pitch.Hz(note)), 0.16, 0.45);
            clip.Mix(Instruments.Bell(Rate, Pitch.Hz(note), 0.5), 0.16, 0.25);
        }
        clip.Mix(Instruments.Marimba(Rate, Pitch.Hz("C4")), 0.16, 0.5);
        for (int i = 0; i < 14; i++)
        {
            double hz = rng.Range(2600, 4200);
            clip.Mix(Synth.Tone(Rate, 0.15, _ => hz, t => Envelope.Pluck(t, 0.002, 0.03)), rng.Range(0.2, 0.9), rng.Range(0.05, 0.1));
        }
        var room = new SoftReverb(Rate, 0.6, 0.6);
        return clip.Process((_, x) => x + 0.3 * room.Process(x)).FadeOut(0.4);
    }

    /// <summary>A prop wiggles: a springy "boing", a tone wobbling around a falling pitch.</summary>
    public static Clip Boing() => Synth.Tone(Rate, 0.4,
        t => 260 * Math.Pow(0.75, t / 0.4) * (1 + 0.12 * Math.Sin(2 * Math.PI * 14 * t) * Math.Exp(-t / 0.2)),
        t => Envelope.Pluck(t, 0.004, 0.12), p => Synth.Sine(p) + 0.25 * Synth.Triangle(2 * p));

    /// <summary>A tool that is not ready yet: two soft low bumps, "uh-uh".</summary>
    public static Clip NotYet()
    {
        var clip = Clip.OfSeconds(Rate, 0.32);
        clip.Mix(Synth.Tone(Rate, 0.12, Synth.Glide(300, 280, 0.1), t => Envelope.Pluck(t, 0.006, 0.035)), 0, 0.8);
        clip.Mix(Synth.Tone(Rate, 0.14, Synth.Glide(250, 220, 0.12), t => Envelope.Pluck(t, 0.006, 0.04)), 0.14, 0.8);
        return clip;
    }

    /// <summary>A voiced syllable: a buzzy tone under a soft vowel-like filter, with a quick rise and fall.</summary>
    private static Clip Syllable(double seconds, Func<double, double> hzAt)
    {
        var vowel = new GentleLowPass(Rate, 2200);
        return Synth.Tone(Rate, seconds, hzAt, t => Envelope.Swell(t, seconds, 0.025),
                p => Synth.Triangle(p) + 0.35 * Synth.Sine(2 * p) + 0.15 * Synth.Sine(3 * p))
            .Process((_, x) => vowel.Process(x));
    }
}
