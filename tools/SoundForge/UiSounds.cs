namespace SoundForge;

/// <summary>Short interface sounds: picks, clicks, pops, swishes.</summary>
public static class UiSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>A tool is picked up: a soft bloop gliding up.</summary>
    public static Clip Touch() => Synth.Tone(Rate, 0.15, Synth.Glide(320, 720, 0.09),
        t => Envelope.Pluck(t, 0.01, 0.04), p => Synth.Sine(p) + 0.15 * Synth.Sine(2 * p));

    /// <summary>A clothing item is chosen: a rounded pop with a small click on its front.</summary>
    public static Clip Button()
    {
        var rng = new Rng(11);
        var body = Synth.Tone(Rate, 0.15, Synth.Glide(820, 380, 0.05),
            t => Envelope.Pluck(t, 0.002, 0.035), p => Synth.Sine(p) + 0.1 * Synth.Sine(2 * p));
        var tick = Synth.BandNoise(Rate, 0.02, _ => 2200, 1.0, t => Envelope.Pluck(t, 0.0005, 0.003), rng);
        return body.Mix(tick, 0, 0.3);
    }

    /// <summary>A touch button goes down: a short soft click with a little body under it.</summary>
    public static Clip ClickDown() => Click(Synth.Glide(1400, 1000, 0.015), 330, 0.001, 0.010);

    /// <summary>The finger slides off a button: softer and lower than the press.</summary>
    public static Clip ClickUp() => Click(Synth.Glide(950, 700, 0.015), 250, 0.002, 0.012);

    /// <summary>A press completes: a tiny pop that rises, with a brighter blip chasing it.</summary>
    public static Clip ClickPressed()
    {
        var pop = Synth.Tone(Rate, 0.11, Synth.Glide(600, 1150, 0.035), t => Envelope.Pluck(t, 0.003, 0.022));
        var blip = Synth.Tone(Rate, 0.08, Synth.Glide(1100, 1500, 0.02), t => Envelope.Pluck(t, 0.002, 0.015));
        return pop.Mix(blip, 0.03, 0.35);
    }

    /// <summary>Logo words and pimples pop: a bubble bursting upwards and a smaller one after it.</summary>
    public static Clip Pop()
    {
        var rng = new Rng(12);
        var burst = Synth.Tone(Rate, 0.2, Synth.Glide(300, 1000, 0.05), t => Envelope.Pluck(t, 0.002, 0.035));
        var snap = Synth.BandNoise(Rate, 0.03, _ => 1500, 0.8, t => Envelope.Pluck(t, 0.0005, 0.003), rng);
        return burst.Mix(snap, 0, 0.25).Mix(Synth.Bubble(Rate, 700, 0.015), 0.06, 0.35);
    }

    /// <summary>A foam bubble appears: the smallest, softest blip, because it plays again and again.</summary>
    public static Clip Foam() =>
        Synth.Tone(Rate, 0.1, Synth.Glide(750, 1250, 0.03), t => Envelope.Pluck(t, 0.004, 0.016));

    /// <summary>Something slides or jumps away: a narrow band of noise sweeping up and back, "whoo".</summary>
    public static Clip Whoosh()
    {
        const double length = 0.35;
        var rng = new Rng(13);
        var soften = new GentleLowPass(Rate, 3500);
        return Synth.BandNoise(Rate, length, t => 250 + 1750 * Math.Pow(Math.Sin(Math.PI * t / length), 2), 2.5,
                t => Envelope.Swell(t, length, 0.14), rng)
            .Process((_, x) => soften.Process(x));
    }

    /// <summary>The wardrobe grid slides in: a fabric swish, grainy like cloth brushing cloth.</summary>
    public static Clip Grid()
    {
        const double length = 0.4;
        var rng = new Rng(14);
        var grain = Synth.Wander(Rate, (int)(length * Rate), 70, rng);
        return Swish(length, 450, 1400, 0.16, rng).Process((t, x) => x * (0.45 + 0.55 * grain.At(t)));
    }

    /// <summary>The make-up colour grid appears: a light swish and two chime notes.</summary>
    public static Clip Palette()
    {
        var rng = new Rng(15);
        var clip = Clip.OfSeconds(Rate, 0.5)
            .Mix(Swish(0.35, 700, 2000, 0.12, rng), 0, 0.6)
            .Mix(Instruments.Bell(Rate, Pitch.Hz("C6"), 0.2), 0.1, 0.5)
            .Mix(Instruments.Bell(Rate, Pitch.Hz("G6"), 0.2), 0.17, 0.3);
        var room = new SoftReverb(Rate, 0.4, 0.6);
        return clip.Process((_, x) => x + 0.25 * room.Process(x)).FadeOut(0.12);
    }

    /// <summary>A sound switch goes on: two marimba notes stepping up a fifth, "bo-ding".</summary>
    public static Clip SwitchOn() => Clip.OfSeconds(Rate, 0.35)
        .Mix(Instruments.Marimba(Rate, Pitch.Hz("C5")), 0, 0.6)
        .Mix(Instruments.Marimba(Rate, Pitch.Hz("G5")), 0.09, 0.7)
        .FadeOut(0.1);

    /// <summary>The music is switched off while the sounds stay on: the same two notes stepping down.</summary>
    public static Clip SwitchOff() => Clip.OfSeconds(Rate, 0.35)
        .Mix(Instruments.Marimba(Rate, Pitch.Hz("G4")), 0, 0.6)
        .Mix(Instruments.Marimba(Rate, Pitch.Hz("C4")), 0.09, 0.7)
        .FadeOut(0.1);

    private static Clip Click(Func<double, double> hzAt, double bodyHz, double attack, double decay)
    {
        const double length = 0.08;
        var click = Synth.Tone(Rate, length, hzAt, t => Envelope.Pluck(t, attack, decay));
        var body = Synth.Tone(Rate, length, _ => bodyHz, t => Envelope.Pluck(t, attack, 2 * decay));
        return click.Mix(body, 0, 0.5);
    }

    private static Clip Swish(double length, double fromHz, double toHz, double peakAt, Rng rng)
    {
        var soften = new GentleLowPass(Rate, 4000);
        return Synth.BandNoise(Rate, length, Synth.Glide(fromHz, toHz, length), 0.7, t => Envelope.Swell(t, length, peakAt), rng)
            .Process((_, x) => soften.Process(x));
    }
}
