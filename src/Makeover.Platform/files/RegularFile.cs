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
        var bytes = new byte[stream.Length];
        int filled = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (filled < bytes.Length) return bytes[..filled];
        int next = stream.ReadByte();
        if (next < 0) return bytes;
        // The file grew since its length was checked at open: read on to its end, still within the limit.
        using var grown = new MemoryStream();
        grown.Write(bytes);
        grown.WriteByte((byte)next);
        var chunk = new byte[64 << 10];
        int read;
        do
        {
            if (grown.Length > maxBytes) throw TooLarge(path, maxBytes);
            read = stream.Read(chunk);
            grown.Write(chunk, 0, read);
        } while (read > 0);
        if (grown.Length > maxBytes) throw TooLarge(path, maxBytes);
        return grown.ToArray();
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
