namespace SoundForge;

/// <summary>Removes rumble below the cutoff (6 dB per octave), the mirror of <see cref="OnePoleLowPass"/>.</summary>
public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass _low;

    public OnePoleHighPass(int rate, double cutoffHz)
    {
        _low = new OnePoleLowPass(rate, cutoffHz);
    }

    public double Process(double x) => x - _low.Process(x);
}
