namespace SoundForge;

/// <summary>Mechanical things: the kitchen timer, the camera, the bin and the scrubbing brush.</summary>
public static class HouseholdSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>Kitchen timer, exactly one second: a tick at 0 and a lower, softer tock at 0.5 s.</summary>
    public static Clip ClockLoop()
    {
        var rng = new Rng(41);
        return new Clip(Rate, Rate)
            .Mix(Tick(2000, 700, rng), 0, 1.0, wrap: true)
            .Mix(Tick(1500, 520, rng), 0.5, 0.8, wrap: true);
    }

    /// <summary>Camera: shutter click, mirror clack, then a tiny motor whir winding on.</summary>
    public static Clip Camera()
    {
        var rng = new Rng(42);
        var motorTone = new OnePoleLowPass(Rate, 1800);
        var whir = Synth.Tone(Rate, 0.22, Synth.Glide(160, 300, 0.18),
                t => Envelope.Gate(t, 0.02, 0.14, 0.06) * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 45 * t)),
                p => Synth.Sine(p) + Synth.Sine(2 * p) / 2 + Synth.Sine(3 * p) / 3 + Synth.Sine(4 * p) / 4)
            .Process((_, x) => motorTone.Process(x));
        return Clip.OfSeconds(Rate, 0.4)
            .Mix(Snap(2600, 0.004, 190, rng), 0, 0.8)
            .Mix(Snap(1900, 0.006, 150, rng), 0.075, 0.9)
            .Mix(whir, 0.13, 0.25)
            .FadeOut(0.05);
    }

    /// <summary>Litter drops into the bin: a soft low thunk and a little rattle settling.</summary>
    public static Clip Trash()
    {
        var rng = new Rng(43);
        var thunk = Synth.Tone(Rate, 0.3, Synth.Glide(160, 70, 0.08), t => Envelope.Pluck(t, 0.002, 0.06));
        var thud = Synth.BandNoise(Rate, 0.25, _ => 350, 0.7, t => Envelope.Pluck(t, 0.001, 0.025), rng);
        var clip = Clip.OfSeconds(Rate, 0.4).Mix(thunk, 0).Mix(thud, 0, 0.8);
        for (int i = 0; i < 8; i++)
        {
            double at = 0.04 + i * 0.035 + rng.Range(0, 0.015);
            double hz = rng.Range(700, 1900);
            var knock = Synth.Tone(Rate, 0.06, _ => hz, t => Envelope.Pluck(t, 0.0005, 0.008))
                .Mix(Synth.BandNoise(Rate, 0.02, _ => 2200, 1, t => Envelope.Pluck(t, 0.0003, 0.002), rng), 0, 0.3);
            clip.Mix(knock, at, 0.35 * Math.Exp(-at / 0.12));
        }
        return clip.FadeOut(0.08);
    }

    /// <summary>
    /// Scrubbing: four strokes a second, alternately brighter and duller (back and forth), with a
    /// bristly grain.
    /// </summary>
    public static Clip RubLoop()
    {
        var rng = new Rng(44);
        var rub = Synth.Noise(Rate, 1.0, rng);
        var brush = new StateVariableFilter(Rate, 1000, 0.9);
        var soften = new GentleLowPass(Rate, 4000);
        var bristles = Synth.Wander(Rate, rub.Length, 90, rng);
        return rub.ProcessLooped((t, x) =>
        {
            brush.Cutoff = 1000 + 350 * Math.Sin(2 * Math.PI * 2 * t);
            double stroke = 0.3 + 0.7 * Math.Pow(Math.Sin(Math.PI * 4 * t), 2);
            return soften.Process(brush.BandPass(x)) * stroke * (0.6 + 0.4 * bristles.At(t));
        });
    }

    private static Clip Tick(double hz, double bodyHz, Rng rng)
    {
        const double length = 0.1;
        var ping = Synth.Tone(Rate, length, _ => hz, t => Envelope.Pluck(t, 0.001, 0.005));
        var body = Synth.Tone(Rate, length, _ => bodyHz, t => Envelope.Pluck(t, 0.001, 0.012));
        var grit = Synth.BandNoise(Rate, 0.01, _ => 3000, 1, t => Envelope.Pluck(t, 0.0003, 0.0015), rng);
        return ping.Scale(0.6).Mix(body, 0, 0.5).Mix(grit, 0, 0.4);
    }

    // One shutter blade: a short band of noise with a small thump under it.
    private static Clip Snap(double hz, double decay, double thumpHz, Rng rng)
    {
        var blade = Synth.BandNoise(Rate, 0.07, _ => hz, 1.2, t => Envelope.Pluck(t, 0.001, decay), rng);
        var thump = Synth.Tone(Rate, 0.15, _ => thumpHz, t => Envelope.Pluck(t, 0.001, 0.014));
        return blade.Mix(thump, 0, 0.6);
    }
}
