namespace SoundForge;

/// <summary>Amplitude shapes over time, all starting and ending smoothly so that nothing clicks.</summary>
public static class Envelope
{
    /// <summary>Rises smoothly over <paramref name="attack"/>, then falls away with time constant <paramref name="decay"/>.</summary>
    public static double Pluck(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return Smooth(t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises over <paramref name="attack"/>, stays at 1 for <paramref name="hold"/>, falls to 0 over <paramref name="release"/>.</summary>
    public static double Gate(double t, double attack, double hold, double release)
    {
        if (t < 0) return 0;
        if (t < attack) return Smooth(t / attack);
        if (t < attack + hold) return 1;
        return 1 - Smooth((t - attack - hold) / release);
    }

    /// <summary>One soft bump: 0 at the start and at <paramref name="length"/>, 1 at <paramref name="peakAt"/>.</summary>
    public static double Swell(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        return t < peakAt ? Smooth(t / peakAt) : 1 - Smooth((t - peakAt) / (length - peakAt));
    }

    /// <summary>Raised-cosine step from 0 to 1 as <paramref name="x"/> goes from 0 to 1.</summary>
    public static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
