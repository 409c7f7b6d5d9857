namespace SoundForge;

/// <summary>The two sample rates of the game's sounds.</summary>
public static class SampleRates
{
    public const int Effects = 44100;

    /// <summary>Half rate is plenty for the soft music and keeps the long loop small in the repo.</summary>
    public const int Music = 22050;
}
