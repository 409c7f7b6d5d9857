namespace SoundForge;

/// <summary>One note of a bar: when it starts and how long it lasts, in beats.</summary>
public readonly record struct ScoreNote(double Beat, string Name, double Beats)
{
    public double Hz => Pitch.Hz(Name);

    /// <summary>
    /// Reads a bar written as "C5/1 E5/.5 -/1": note name (or - for a rest) and length in beats.
    /// Rests only move the time on, so they are not returned.
    /// </summary>
    public static IEnumerable<ScoreNote> ParseBar(string bar)
    {
        double beat = 0;
        foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('/');
            double beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-") yield return new ScoreNote(beat, parts[0], beats);
            beat += beats;
        }
    }
}
