namespace Makeover.Platform.Hosts;

/// <summary>The parsed command line: the options, or the reason they could not be read.</summary>
public sealed record CommandLineResult(RunOptions? Options, string? Error)
{
    public bool Ok => Error == null;
}
