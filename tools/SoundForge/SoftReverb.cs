namespace SoundForge;

/// <summary>
/// A small room: parallel damped comb filters followed by two all-passes. Used at low mix levels
/// to give chimes and the music a soft tail instead of a dry stop.
/// </summary>
public sealed class SoftReverb
{
    // Mutually prime delay lengths (in samples at 44.1 kHz) so the echoes never line up into a buzz.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassLengths = [556, 441];
    private const double AllPassFeedback = 0.5;

    private readonly double[][] _combs;
    private readonly double[] _combMemory;
    private readonly int[] _combPositions;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassPositions;
    private readonly double _feedback;
    private readonly double _damping;

    /// <param name="roomSize">0 for a small, quick tail, 1 for a long one.</param>
    /// <param name="damping">0 keeps the tail bright, 1 makes it dull; higher values keep it soft.</param>
    public SoftReverb(int rate, double roomSize, double damping)
    {
        double scale = rate / 44100.0;
        _combs = CombLengths.Select(n => new double[(int)(n * scale)]).ToArray();
        _combMemory = new double[_combs.Length];
        _combPositions = new int[_combs.Length];
        _allPasses = AllPassLengths.Select(n => new double[(int)(n * scale)]).ToArray();
        _allPassPositions = new int[_allPasses.Length];
        _feedback = 0.7 + 0.28 * roomSize;
        _damping = damping;
    }

    /// <summary>Feeds one dry sample in and returns one wet sample.</summary>
    public double Process(double x)
    {
        double wet = 0;
        for (int i = 0; i < _combs.Length; i++)
        {
            var buffer = _combs[i];
            int position = _combPositions[i];
            double delayed = buffer[position];
            _combMemory[i] = delayed * (1 - _damping) + _combMemory[i] * _damping;
            buffer[position] = x + _combMemory[i] * _feedback;
            _combPositions[i] = (position + 1) % buffer.Length;
            wet += delayed;
        }
        wet /= _combs.Length;
        for (int i = 0; i < _allPasses.Length; i++)
        {
            var buffer = _allPasses[i];
            int position = _allPassPositions[i];
            double delayed = buffer[position];
            buffer[position] = wet + delayed * AllPassFeedback;
            _allPassPositions[i] = (position + 1) % buffer.Length;
            wet = delayed - wet;
        }
        return wet;
    }
}
