using System.Text;

namespace Makeover.Platform.Files;

/// <summary>
/// Reads a file only if it is a regular file (after following links) and no larger than the limit of its
/// kind, so a device, a pipe or an endless file can neither hang the game nor fill its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file; a <see cref="RefusedFileException"/> when it is not a regular file or is larger than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path, maxBytes);
        // The length was checked at open; reading on to the end catches a file that grew since.
        using var bytes = new MemoryStream((int)stream.Length);
        var chunk = new byte[64 << 10];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            bytes.Write(chunk, 0, read);
        }
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    /// <summary>The whole file as UTF-8 text; refused like <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes) => Encoding.UTF8.GetString(ReadAllBytes(path, maxBytes));

    /// <summary>Opens the file for reading after the same checks; the caller reads no more than its length.</summary>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        Check(path);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.Length <= maxBytes) return stream;
        stream.Dispose();
        throw TooLarge(path, maxBytes);
    }

    /// <summary>Refuses a path that is missing or is not a regular file.</summary>
    public static void Check(string path)
    {
        switch (FileKind.Of(path))
        {
            case FileKindOf.Missing: throw new RefusedFileException(path, "does not exist");
            case FileKindOf.Folder: throw new RefusedFileException(path, "is a folder");
            case FileKindOf.Other: throw new RefusedFileException(path, "is not a regular file (a device, pipe or socket)");
        }
    }

    /// <summary>A size in words: "16 KiB", "64 MiB".</summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1 << 20 when bytes % (1 << 20) == 0 => $"{bytes >> 20} MiB",
        >= 1 << 10 when bytes % (1 << 10) == 0 => $"{bytes >> 10} KiB",
        _ => $"{bytes} bytes",
    };

    private static RefusedFileException TooLarge(string path, long maxBytes) => new(path, $"is larger than {Size(maxBytes)}");
}
