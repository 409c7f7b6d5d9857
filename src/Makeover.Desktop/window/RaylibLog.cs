using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>Raylib writes its own notes to standard output; only its errors are worth a line there.</summary>
internal static class RaylibLog
{
    public static void ErrorsOnly() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);
}
