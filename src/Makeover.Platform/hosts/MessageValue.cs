namespace Makeover.Platform.Hosts;

/// <summary>A value from outside (an option, a scene name from a replay) as a message shows it: one short line.</summary>
public static class MessageValue
{
    public const int MaxLength = 80;

    /// <summary>Control characters become '?', and a value longer than <see cref="MaxLength"/> is cut with its length said.</summary>
    public static string Short(string value)
    {
        var shown = string.Create(Math.Min(value.Length, MaxLength), value, (span, v) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = char.IsControl(v[i]) ? '?' : v[i];
        });
        return value.Length <= MaxLength ? shown : $"{shown}… ({value.Length} characters)";
    }
}
