using System.Text;

namespace Makeover.Platform.Files;

/// <summary>
/// Writes a file so that a crash or a power cut leaves either the old or the new content, never an empty or
/// half file: a temporary file in the same folder, flushed to disk, then renamed over the old one. The file
/// is readable and writable by its owner only, whatever the umask. Safe to call from several threads for
/// different files.
/// </summary>
public static class DurableFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string temporary = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = OwnerOnlyFile.CreateNew(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
}
