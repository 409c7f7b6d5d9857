/*
 * Holds the settings for one run, with defaults that Parse overwrites from the arguments. Parse
 * returns null for a wrong command shape, which makes the program print its usage and exit with 2.
 */
using System.Globalization;

/// <summary>What the command line asked for.</summary>
sealed class WordOptions
{
    public string Mode = "";
    public string? Output;
    public string Word = "";
    public float Size = 96;
    public float Track = 4;
    public float Wobble = 0;
    public float Pad = 14;
    /// <summary>
    /// Hex digits without "#", which BubblySvg adds itself; Parse does not check them.
    /// </summary>
    public string Top = "FFFFFF", Bottom = "CCCCCC", Rim = "FFFFFF", Outline = "5B3A5E";

    public static WordOptions? Parse(string[] args)
    {
        var o = new WordOptions();
        var positional = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--")) { positional.Add(a); continue; }
            if (i + 1 >= args.Length) return null;
            // The next argument is taken whatever it looks like, so "--track -2" works. A repeated
            // option keeps its last value.
            string v = args[++i];
            switch (a)
            {
                case "--size": o.Size = Number(v); break;
                case "--track": o.Track = Number(v); break;
                case "--wobble": o.Wobble = Number(v); break;
                case "--pad": o.Pad = Number(v); break;
                case "--top": o.Top = v; break;
                case "--bottom": o.Bottom = v; break;
                case "--rim": o.Rim = v; break;
                case "--outline": o.Outline = v; break;
                default: return null;
            }
        }
        if (positional.Count == 0) return null;
        o.Mode = positional[0];
        // Options may stand before, between or after the positionals, since only the positionals
        // are counted here.
        if (o.Mode == "path" && positional.Count == 2) { o.Word = positional[1]; return o; }
        if (o.Mode == "logo" && positional.Count == 3) { o.Output = positional[1]; o.Word = positional[2]; return o; }
        return null;
    }

    /// <summary>
    /// Malformed numbers throw FormatException instead of leading to null.
    /// </summary>
    static float Number(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
