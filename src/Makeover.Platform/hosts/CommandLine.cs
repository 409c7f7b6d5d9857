using System.Globalization;

namespace Makeover.Platform.Hosts;

/// <summary>Reads the program's options; an unknown or malformed one gives an error and no options.</summary>
public static class CommandLine
{
    /// <summary>The longest frame time accepted; longer frames would skip physics steps.</summary>
    public const float MaxFrameTime = 1f;

    public const string Usage =
        """
        Usage: makeover [options]

          --headless           run without a window, at a fixed frame time
          --scene NAME|INDEX   start in this scene of the build list (default: index 0)
          --frames N           stop after N frames
          --dt SECONDS         fixed frame time, above 0 and at most 1 (headless default 1/60;
                               the window uses real time)
          --seed N             seed of the game's random numbers (default 1)
          --data-dir DIR       keep the game's files in DIR (default $XDG_DATA_HOME/makeover,
                               else ~/.local/share/makeover)
          --record FILE        write the run's input and frame times to FILE (JSON)
          --replay FILE        replay a recorded run: its seed, start scene, frame times and input;
                               --frames may shorten it
          --dump FILE          at the end, write the scene and its objects to FILE (JSON)
          --screenshot FILE    at the end, write a PNG of the view to FILE
          --help               show this help

        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        if (args.Contains("--help")) return new CommandLineResult(new RunOptions { ShowHelp = true }, null);
        var options = new RunOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!seen.Add(name)) return Fail($"{name} is given twice");
            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }
            if (!TakesValue(name)) return Fail(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{name}\"");
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Fail($"{name} needs a value");
            string value = args[++i];
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames))
                        return Fail($"--frames needs a whole number of frames, not \"{value}\"");
                    options = options with { Frames = frames };
                    break;
                case "--dt":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt)
                        || !float.IsFinite(dt) || dt <= 0 || dt > MaxFrameTime)
                        return Fail($"--dt needs seconds above 0 and at most {MaxFrameTime}, not \"{value}\"");
                    options = options with { FrameTime = dt };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not \"{value}\"");
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                case "--dump":
                    options = options with { DumpPath = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
            }
        }
        return new CommandLineResult(options, null);
    }

    private static bool TakesValue(string name) => name is "--scene" or "--frames" or "--dt" or "--seed" or "--data-dir"
        or "--record" or "--replay" or "--dump" or "--screenshot";

    private static CommandLineResult Fail(string error) => new(null, error);
}
