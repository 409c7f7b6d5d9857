namespace SoundForge;

/// <summary>Sources: tones with moving pitch, struck partials, white and slowly wandering noise.</summary>
public static class Synth
{
    /// <summary>No partial goes above this: the sounds stay round and never shrill.</summary>
    private const double HighestPartialHz = 6000;

    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    /// <summary>Triangle wave in -1..1: only odd harmonics, falling fast, so it is mellow.</summary>
    public static double Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>
    /// A tone whose pitch and level follow functions of time. <paramref name="wave"/> maps the phase
    /// (in cycles) to a sample and defaults to a sine.
    /// </summary>
    public static Clip Tone(int rate, double seconds, Func<double, double> hzAt, Func<double, double> levelAt,
        Func<double, double>? wave = null)
    {
        wave ??= Sine;
        double phase = 0;
        return Clip.OfSeconds(rate, seconds).Process((t, _) =>
        {
            double sample = levelAt(t) * wave(phase);
            phase += hzAt(t) / rate;
            return sample;
        });
    }

    /// <summary>An exponential pitch glide from one frequency to another, then holding.</summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds) =>
        t => fromHz * Math.Pow(toHz / fromHz, Math.Clamp(t / seconds, 0, 1));

    /// <summary>
    /// A struck sound (bar, bell, tine) made of decaying sine partials; it lasts until the slowest
    /// partial has died away by 60 dB.
    /// </summary>
    public static Clip Struck(int rate, double hz, double attack, params Partial[] partials)
    {
        var audible = partials.Where(p => p.Ratio * hz < HighestPartialHz).ToArray();
        double seconds = attack + 6.9 * audible.Max(p => p.Decay);
        return Clip.OfSeconds(rate, seconds).Process((t, _) =>
        {
            double sum = 0;
            foreach (var p in audible) sum += p.Gain * Envelope.Pluck(t, attack, p.Decay) * Sine(p.Ratio * hz * t);
            return sum;
        });
    }

    /// <summary>
    /// A small water bubble: a sine whose pitch rises as it fades, the way real bubbles ring.
    /// </summary>
    public static Clip Bubble(int rate, double hz, double decay = 0.012) =>
        Tone(rate, decay * 8, Glide(hz, hz * 1.6, decay * 2), t => Envelope.Pluck(t, 0.002, decay));

    /// <summary>
    /// Noise through a band-pass whose centre follows <paramref name="centreAt"/>: the basis of
    /// swishes, puffs and the noisy half of every click. A band-pass alone lets sharp onsets spray
    /// up to the top octaves, so a steep low-pass at 5 kHz follows it.
    /// </summary>
    public static Clip BandNoise(int rate, double seconds, Func<double, double> centreAt, double q,
        Func<double, double> levelAt, Rng rng)
    {
        var band = new StateVariableFilter(rate, centreAt(0), q);
        var soften = new GentleLowPass(rate, 5000);
        return Noise(rate, seconds, rng).Process((t, x) =>
        {
            band.Cutoff = centreAt(t);
            return soften.Process(band.BandPass(x) * levelAt(t));
        });
    }

    public static Clip Noise(int rate, double seconds, Rng rng) => Clip.OfSeconds(rate, seconds).Process((_, _) => rng.Signed());

    /// <summary>
    /// Noise wandering smoothly in -1..1 with changes at about <paramref name="hz"/>, periodic over the
    /// clip's length, so it can modulate a loop without breaking its seam.
    /// </summary>
    public static Clip Wander(int rate, int length, double hz, Rng rng)
    {
        var first = new StateVariableFilter(rate, hz, 0.7);
        var second = new StateVariableFilter(rate, hz, 0.7);
        var wander = new Clip(rate, length).Process((_, _) => rng.Signed())
            .ProcessLooped((_, x) => second.LowPass(first.LowPass(x)));
        double mean = wander.Samples.Average();
        return wander.Process((_, x) => x - mean).NormalisePeak(0);
    }
}
