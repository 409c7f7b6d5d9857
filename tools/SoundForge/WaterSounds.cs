namespace SoundForge;

/// <summary>
/// Water, spray and steam. The loops are built from noise that repeats exactly once per loop,
/// filtered around the loop (see <see cref="Clip.ProcessLooped"/>), with modulations that complete
/// whole cycles and bubbles that wrap round the seam, so they join without a break.
/// </summary>
public static class WaterSounds
{
    private const int Rate = SampleRates.Effects;

    /// <summary>Running shower: soft low-passed rush, a pattering band, and bubbles.</summary>
    public static Clip ShowerLoop()
    {
        var rng = new Rng(31);
        var shower = Synth.Noise(Rate, 2.0, rng);
        var rush = new StateVariableFilter(Rate, 2800, 0.7);
        var patter = new StateVariableFilter(Rate, 1000, 1.5);
        var noRumble = new OnePoleHighPass(Rate, 180);
        var soften = new GentleLowPass(Rate, 3000);
        var grain = Synth.Wander(Rate, shower.Length, 30, rng);
        var sway = Synth.Wander(Rate, shower.Length, 1.5, rng);
        shower.ProcessLooped((t, x) =>
        {
            double water = 0.6 * rush.LowPass(x) + 0.5 * patter.BandPass(x) * (0.5 + 0.5 * grain.At(t));
            return soften.Process(noRumble.Process(water)) * (0.9 + 0.1 * sway.At(t));
        });
        AddBubbles(shower, rng, 40, 400, 1000, 0.25, 0.5, decay: 0.025);
        return shower;
    }

    /// <summary>Water gun: a mid, sputtering jet that pulses with the pump, and droplets.</summary>
    public static Clip SprayLoop()
    {
        var rng = new Rng(32);
        var spray = Synth.Noise(Rate, 1.5, rng);
        var jet = new StateVariableFilter(Rate, 1200, 1.0);
        var body = new StateVariableFilter(Rate, 500, 0.7);
        var soften = new GentleLowPass(Rate, 4500);
        var sputter = Synth.Wander(Rate, spray.Length, 25, rng);
        spray.ProcessLooped((t, x) =>
        {
            double pump = 0.75 + 0.25 * Math.Sin(2 * Math.PI * 6 * t); // 9 pulses per loop
            double water = jet.BandPass(x) * (0.8 + 0.2 * sputter.At(t)) + 0.5 * body.LowPass(x);
            return soften.Process(water * pump);
        });
        AddBubbles(spray, rng, 30, 800, 1800, 0.05, 0.12);
        return spray;
    }

    /// <summary>Aerosol cleaner: a steady, airy "psss", higher and smoother than the water gun.</summary>
    public static Clip Spray1Loop()
    {
        var rng = new Rng(33);
        var hiss = Synth.Noise(Rate, 1.5, rng);
        var lowCut = new StateVariableFilter(Rate, 2000, 0.7);
        var soften = new GentleLowPass(Rate, 4500);
        var nozzle = new StateVariableFilter(Rate, 3000, 3);
        var drift = Synth.Wander(Rate, hiss.Length, 3, rng);
        return hiss.ProcessLooped((t, x) =>
        {
            double air = lowCut.HighPass(x) + 0.2 * nozzle.BandPass(x);
            return soften.Process(air) * (0.93 + 0.07 * drift.At(t));
        });
    }

    /// <summary>Steamer: a soft, breathing hiss over a faint simmer.</summary>
    public static Clip SteamLoop()
    {
        var rng = new Rng(34);
        var steam = Synth.Noise(Rate, 2.0, rng);
        var breath = new StateVariableFilter(Rate, 1500, 0.6);
        var soften = new GentleLowPass(Rate, 4000);
        var drift = Synth.Wander(Rate, steam.Length, 2, rng);
        steam.ProcessLooped((t, x) =>
        {
            double swell = 0.65 + 0.35 * Math.Sin(2 * Math.PI * 0.5 * t); // one breath per loop
            return soften.Process(breath.BandPass(x)) * swell * (0.9 + 0.1 * drift.At(t));
        });
        AddBubbles(steam, rng, 16, 250, 500, 0.08, 0.15, decay: 0.02);
        return steam;
    }

    /// <summary>A gentle splash: a rush that darkens as it falls, a low plop and scattered droplets.</summary>
    public static Clip Splash()
    {
        var rng = new Rng(35);
        var darken = new StateVariableFilter(Rate, 3500, 0.8);
        var soften = new GentleLowPass(Rate, 4500);
        var splash = Synth.Noise(Rate, 0.5, rng).Process((t, x) =>
        {
            darken.Cutoff = 700 + 2800 * Math.Exp(-t / 0.08);
            return soften.Process(darken.LowPass(x)) * Envelope.Pluck(t, 0.004, 0.08);
        });
        var plop = Synth.Tone(Rate, 0.45, Synth.Glide(220, 90, 0.12), t => Envelope.Pluck(t, 0.003, 0.06));
        splash.Mix(plop, 0, 0.5);
        for (int i = 0; i < 16; i++)
        {
            double at = 0.03 + 0.4 * Math.Pow(rng.Next(), 1.5);
            splash.Mix(Synth.Bubble(Rate, rng.Range(600, 1800)), at, 0.3 * Math.Exp(-at / 0.2));
        }
        return splash.FadeOut(0.1);
    }

    private static void AddBubbles(Clip loop, Rng rng, int count, double lowHz, double highHz,
        double lowGain, double highGain, double decay = 0.012)
    {
        for (int i = 0; i < count; i++)
        {
            var bubble = Synth.Bubble(Rate, rng.Range(lowHz, highHz), decay * rng.Range(0.6, 1.2));
            loop.Mix(bubble, rng.Range(0, loop.Seconds), rng.Range(lowGain, highGain), wrap: true);
        }
    }
}
