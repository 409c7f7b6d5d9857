namespace SoundForge;

/// <summary>
/// A two-pole resonant filter (trapezoidal state-variable form) that stays stable while its cutoff
/// moves every sample, which the swishes and sweeps rely on. Each call advances the filter by one
/// sample and returns the chosen output.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _rate;
    private readonly double _damping;
    private double _a1, _a2, _a3;
    private double _ic1, _ic2;
    private double _low, _band, _input;

    public StateVariableFilter(int rate, double cutoffHz, double q)
    {
        _rate = rate;
        _damping = 1 / q;
        Cutoff = cutoffHz;
    }

    public double Cutoff
    {
        set
        {
            double g = Math.Tan(Math.PI * Math.Min(value, _rate * 0.45) / _rate);
            _a1 = 1 / (1 + g * (g + _damping));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }
    }

    public double LowPass(double x)
    {
        Step(x);
        return _low;
    }

    public double BandPass(double x)
    {
        Step(x);
        return _band;
    }

    public double HighPass(double x)
    {
        Step(x);
        return _input - _damping * _band - _low;
    }

    private void Step(double x)
    {
        _input = x;
        double v3 = x - _ic2;
        _band = _a1 * _ic1 + _a2 * v3;
        _low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * _band - _ic1;
        _ic2 = 2 * _low - _ic2;
    }
}
