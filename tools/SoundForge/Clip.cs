namespace SoundForge;

/// <summary>
/// A mono buffer of samples (nominally within -1..1) at a fixed rate. Recipes build a sound by
/// mixing smaller clips into a bigger one and running it through filters.
/// </summary>
public sealed class Clip
{
    // Enough trips around a loop for every filter and reverb tail to settle into its steady state.
    private const int LoopPasses = 3;

    public Clip(int rate, int length)
    {
        Rate = rate;
        Samples = new double[length];
    }

    public static Clip OfSeconds(int rate, double seconds) => new(rate, (int)Math.Round(rate * seconds));

    public int Rate { get; }
    public double[] Samples { get; }
    public int Length => Samples.Length;
    public double Seconds => (double)Length / Rate;

    /// <summary>The sample nearest to a time, wrapping round past the end (for modulators of loops).</summary>
    public double At(double seconds) => Samples[(int)Math.Round(seconds * Rate) % Length];

    /// <summary>
    /// Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>. With <paramref name="wrap"/>,
    /// whatever runs past the end continues at the start: that is how a tail at the end of a loop
    /// rings on into its beginning.
    /// </summary>
    public Clip Mix(Clip other, double atSeconds, double gain = 1.0, bool wrap = false)
    {
        if (other.Rate != Rate) throw new ArgumentException("mixed clips must share a sample rate");
        int start = (int)Math.Round(atSeconds * Rate);
        for (int i = 0; i < other.Length; i++)
        {
            int target = start + i;
            if (wrap) target = ((target % Length) + Length) % Length;
            else if (target < 0 || target >= Length) continue;
            Samples[target] += other.Samples[i] * gain;
        }
        return this;
    }

    /// <summary>Replaces each sample by <c>step(time, sample)</c>, in order, once.</summary>
    public Clip Process(Func<double, double, double> step)
    {
        for (int i = 0; i < Length; i++) Samples[i] = step((double)i / Rate, Samples[i]);
        return this;
    }

    /// <summary>
    /// Runs a stateful step around the loop several times and keeps only the last trip, so the
    /// filters start that trip in the state they end it in and the result joins seamlessly.
    /// The step must itself be periodic in time (whole numbers of cycles per loop).
    /// </summary>
    public Clip ProcessLooped(Func<double, double, double> step)
    {
        var input = (double[])Samples.Clone();
        for (int pass = 0; pass < LoopPasses; pass++)
        {
            for (int i = 0; i < Length; i++) Samples[i] = step((double)i / Rate, input[i]);
        }
        return this;
    }

    /// <summary>Multiplies each sample by a gain that depends on time.</summary>
    public Clip Shape(Func<double, double> gainAt) => Process((t, x) => x * gainAt(t));

    public Clip Scale(double gain) => Shape(_ => gain);

    public double Peak() => Samples.Max(Math.Abs);

    /// <summary>Scales the clip so that its largest sample sits at <paramref name="dbfs"/> (e.g. -3).</summary>
    public Clip NormalisePeak(double dbfs)
    {
        double peak = Peak();
        return peak == 0 ? this : Scale(Math.Pow(10, dbfs / 20) / peak);
    }

    /// <summary>Raised-cosine fade from silence at the start and to silence at the end.</summary>
    public Clip FadeEdges(double seconds) => FadeIn(seconds).FadeOut(seconds);

    public Clip FadeIn(double seconds) => Shape(t => Envelope.Smooth(t / seconds));

    public Clip FadeOut(double seconds)
    {
        double end = (double)(Length - 1) / Rate;
        return Shape(t => Envelope.Smooth((end - t) / seconds));
    }

    /// <summary>The first <paramref name="seconds"/> of this clip as a new clip.</summary>
    public Clip Trim(double seconds)
    {
        var trimmed = OfSeconds(Rate, seconds);
        Array.Copy(Samples, trimmed.Samples, Math.Min(Length, trimmed.Length));
        return trimmed;
    }
}
