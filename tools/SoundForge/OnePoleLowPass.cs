namespace SoundForge;

/// <summary>The gentlest low-pass there is (6 dB per octave): takes the edge off noise and tones.</summary>
public sealed class OnePoleLowPass
{
    private readonly double _coefficient;
    private double _state;

    public OnePoleLowPass(int rate, double cutoffHz)
    {
        _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHz / rate);
    }

    public double Process(double x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }
}
