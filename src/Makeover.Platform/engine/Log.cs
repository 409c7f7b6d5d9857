namespace Makeover.Platform.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log: lines go to standard error and are kept for tests and tools. Background writers
/// log too, so writing and reading take a lock, and <see cref="Lines"/> is a copy.
/// </summary>
public sealed class Log
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly Lock _lock = new();

    public bool EchoToConsole { get; set; } = true;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lock) return _lines.ToArray();
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    private void Write(LogLevel level, string text)
    {
        lock (_lock)
        {
            _lines.Add((level, text));
            if (_lines.Count > 2000) _lines.RemoveRange(0, 1000);
            if (EchoToConsole) Console.Error.WriteLine(level == LogLevel.Info ? text : $"{level.ToString().ToLowerInvariant()}: {text}");
        }
    }
}
