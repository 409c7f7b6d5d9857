namespace SoundForge;

/// <summary>
/// A steep (24 dB per octave, Butterworth) low-pass: two state-variable stages. Noise-based sounds
/// go through it so their hiss stops well short of the harsh top octaves.
/// </summary>
public sealed class GentleLowPass
{
    private readonly StateVariableFilter _first;
    private readonly StateVariableFilter _second;

    public GentleLowPass(int rate, double cutoffHz)
    {
        _first = new StateVariableFilter(rate, cutoffHz, 0.541);
        _second = new StateVariableFilter(rate, cutoffHz, 1.307);
    }

    public double Process(double x) => _second.LowPass(_first.LowPass(x));
}
