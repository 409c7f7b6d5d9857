namespace SoundForge;

/// <summary>The soft instruments of the music and the jingles, each a function of rate and pitch.</summary>
public static class Instruments
{
    /// <summary>Toy piano: a plinky tine whose overtones fade much faster than its note.</summary>
    public static Clip ToyPiano(int rate, double hz) => Synth.Struck(rate, hz, 0.003,
        new Partial(1, 1.0, 0.55),
        new Partial(2, 0.22, 0.18),
        new Partial(3, 0.08, 0.07),
        new Partial(5.4, 0.03, 0.025));

    /// <summary>Marimba: a warm wooden bar with its characteristic fourth partial giving the knock.</summary>
    public static Clip Marimba(int rate, double hz) => Synth.Struck(rate, hz, 0.002,
        new Partial(1, 1.0, 0.28),
        new Partial(4, 0.25, 0.035),
        new Partial(9.9, 0.05, 0.008));

    /// <summary>A small glassy bell: inharmonic partials that shimmer against each other.</summary>
    public static Clip Bell(int rate, double hz, double decay) => Synth.Struck(rate, hz, 0.003,
        new Partial(1, 1.0, decay),
        new Partial(2, 0.18, decay * 0.45),
        new Partial(2.76, 0.09, decay * 0.3),
        new Partial(5.4, 0.025, decay * 0.15));

    /// <summary>Soft round bass: a sine with a little second and third harmonic, plucked.</summary>
    public static Clip Bass(int rate, double hz, double seconds)
    {
        const double release = 0.06;
        return Synth.Tone(rate, seconds + release, _ => hz,
            t => Envelope.Pluck(t, 0.006, 0.45) * Envelope.Gate(t, 0, seconds, release),
            p => Synth.Sine(p) + 0.35 * Synth.Sine(2 * p) + 0.12 * Synth.Sine(3 * p));
    }

    /// <summary>Warm pad: two slightly detuned triangles, low-passed, swelling in and out.</summary>
    public static Clip Pad(int rate, double hz, double seconds)
    {
        const double attack = 0.25, release = 0.5;
        var upper = Synth.Tone(rate, seconds + release, _ => hz * 1.004,
            t => Envelope.Gate(t, attack, seconds - attack, release), Synth.Triangle);
        var lower = Synth.Tone(rate, seconds + release, _ => hz * 0.996,
            t => Envelope.Gate(t, attack, seconds - attack, release), Synth.Triangle);
        var mellow = new OnePoleLowPass(rate, 1200);
        return upper.Mix(lower, 0).Process((_, x) => mellow.Process(x * 0.5));
    }

    /// <summary>Soft kick: a short low sine that drops in pitch, felt more than heard.</summary>
    public static Clip Kick(int rate) =>
        Synth.Tone(rate, 0.5, Synth.Glide(140, 55, 0.06), t => Envelope.Pluck(t, 0.003, 0.07));

    /// <summary>Shaker tick: a few milliseconds of band-passed noise.</summary>
    public static Clip Shaker(int rate, Rng rng) =>
        Synth.BandNoise(rate, 0.15, _ => 3200, 1.2, t => Envelope.Pluck(t, 0.002, 0.014), rng);

    /// <summary>Brushed snare: a soft, lower puff of noise on the back beats.</summary>
    public static Clip Brush(int rate, Rng rng) =>
        Synth.BandNoise(rate, 0.4, _ => 1600, 0.8, t => Envelope.Pluck(t, 0.004, 0.04), rng);
}
