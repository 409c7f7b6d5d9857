namespace Makeover.Platform.Files;

/// <summary>A file the game will not read: missing, a folder, a device, pipe or socket, or too large for its kind.</summary>
public sealed class RefusedFileException(string path, string reason) : IOException($"{path} {reason}")
{
    public string Path { get; } = path;

    /// <summary>What is wrong, to follow the path in a message: "is a folder".</summary>
    public string Reason { get; } = reason;
}
