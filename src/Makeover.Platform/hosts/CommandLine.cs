using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Makeover.Platform.Hosts;

/// <summary>
/// Reads the program's options (POSIX forms: "--frames 10" or "--frames=10"); a line with an unknown or
/// malformed option gives an error and no options. "--help" wins over everything else on the line.
/// </summary>
public static class CommandLine
{
    /// <summary>The longest frame time accepted: the physics keeps up with frames up to this long.</summary>
    public const float MaxFrameTime = Physics.PhysicsWorld.LongestFrame;

    private static readonly Option<bool> Headless = new("--headless") { Description = "run without a window, at a fixed frame time" };
    private static readonly Option<string?> Scene = Text("--scene", "NAME|INDEX", "start in this scene of the build list (default: index 0)");
    private static readonly Option<long?> Frames = new("--frames") { Arity = ArgumentArity.ExactlyOne, HelpName = "N", Description = "stop after N frames", CustomParser = ParseFrames };
    private static readonly Option<float?> FrameTime = new("--dt")
    {
        Arity = ArgumentArity.ExactlyOne,
        HelpName = "SECONDS",
        Description = $"fixed frame time, above 0 and at most {MaxFrameTime} (headless default 1/60; the window uses real time)",
        CustomParser = ParseFrameTime,
    };
    private static readonly Option<int> Seed = new("--seed") { Arity = ArgumentArity.ExactlyOne, HelpName = "N", Description = "seed of the game's random numbers", DefaultValueFactory = _ => 1, CustomParser = ParseSeed };
    private static readonly Option<string?> DataDirectory = Text("--data-dir", "DIR", "keep the game's files in DIR (default $XDG_DATA_HOME/makeover, else ~/.local/share/makeover)");
    private static readonly Option<string?> Record = Text("--record", "FILE", "write the run's input and frame times to FILE (JSON)");
    private static readonly Option<string?> Replay = Text("--replay", "FILE", "replay a recorded run: its seed, start scene, frame times and input; --frames may shorten it");
    private static readonly Option<string?> Dump = Text("--dump", "FILE", "at the end, write the scene and its objects to FILE (JSON)");
    private static readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "at the end, write a PNG of the view to FILE");

    private static readonly RootCommand Root = BuildRoot();

    // A response file ("@args.txt") would be read whole from any path: the line is taken as it stands.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args, Parsing);
        if (result.Action is HelpAction) return new CommandLineResult(new RunOptions { ShowHelp = true }, null);
        if (result.Errors.Count > 0)
        {
            // What an option says of its value explains more than the stray word it left behind.
            var first = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult) ?? result.Errors[0];
            return new CommandLineResult(null, Shortened(first.Message.TrimEnd('.'), args));
        }
        return new CommandLineResult(new RunOptions
        {
            Headless = result.GetValue(Headless),
            Scene = result.GetValue(Scene),
            Frames = result.GetValue(Frames),
            FrameTime = result.GetValue(FrameTime),
            Seed = result.GetValue(Seed),
            DataDirectory = result.GetValue(DataDirectory),
            RecordPath = result.GetValue(Record),
            ReplayPath = result.GetValue(Replay),
            DumpPath = result.GetValue(Dump),
            ScreenshotPath = result.GetValue(Screenshot),
        }, null);
    }

    /// <summary>The help text: the usage line and every option with what it does.</summary>
    public static string Help()
    {
        var text = new StringWriter();
        Root.Parse("--help", Parsing).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Makeover: a make-over game for children.")
        {
            Headless, Scene, Frames, FrameTime, Seed, DataDirectory, Record, Replay, Dump, Screenshot,
        };
        // The game has no version switch nor shell completions to offer.
        foreach (var version in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(version);
        root.Directives.Clear();
        return root;
    }

    /// <summary>
    /// An option whose value is a name or a path; an empty one counts as missing, and so does the next
    /// option's name ("--replay --dump x" lacks its file rather than naming one "--dump").
    /// </summary>
    private static Option<string?> Text(string name, string helpName, string description)
    {
        var option = new Option<string?>(name) { Arity = ArgumentArity.ExactlyOne, HelpName = helpName, Description = description };
        option.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && (r.Tokens[0].Value.Length == 0 || IsOptionName(r.Tokens[0].Value))) r.AddError($"{name} needs a value");
        });
        return option;
    }

    private static bool IsOptionName(string token) => Root.Options.Any(o => o.Name == token || o.Aliases.Contains(token));

    private static long? ParseFrames(ArgumentResult r)
    {
        if (long.TryParse(Token(r), NumberStyles.None, CultureInfo.InvariantCulture, out long frames)) return frames;
        r.AddError($"--frames needs a whole number of frames, not \"{MessageValue.Short(Token(r))}\"");
        return null;
    }

    private static float? ParseFrameTime(ArgumentResult r)
    {
        if (float.TryParse(Token(r), NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) && float.IsFinite(dt) && dt > 0 && dt <= MaxFrameTime) return dt;
        r.AddError($"--dt needs seconds above 0 and at most {MaxFrameTime}, not \"{MessageValue.Short(Token(r))}\"");
        return null;
    }

    private static int ParseSeed(ArgumentResult r)
    {
        if (int.TryParse(Token(r), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return seed;
        r.AddError($"--seed needs a whole number, not \"{MessageValue.Short(Token(r))}\"");
        return 0;
    }

    private static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    /// <summary>The parser's own messages quote what was typed: a long argument is shown shortened there too.</summary>
    private static string Shortened(string message, IReadOnlyList<string> args)
    {
        foreach (var arg in args.Where(a => a.Length > MessageValue.MaxLength).Distinct())
            message = message.Replace(arg, MessageValue.Short(arg), StringComparison.Ordinal);
        return message;
    }
}
