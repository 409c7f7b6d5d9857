using System.Text;
using Makeover.Platform.Files;

namespace Makeover.Platform.Engine;

/// <summary>
/// Whole-file writes that a crash or a power cut cannot leave half done: the bytes go to a temporary
/// file beside the target (readable by its owner only), are flushed to the disk, and the temporary
/// file is then renamed over the target. So the target is always the old file or the new one, whole.
/// Safe to call from several threads for different files.
/// </summary>
public static class DurableFile
{
    /// <summary>Temporary files are named ".{target name}.{random}.partial" in the target's folder.</summary>
    public const string TemporarySuffix = ".partial";

    public static void Write(string path, ReadOnlySpan<byte> header, ReadOnlySpan<byte> body)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? throw new ArgumentException($"{path} has no folder", nameof(path));
        var temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            using (var stream = OwnerOnlyFile.CreateNew(temporary))
            {
                stream.Write(header);
                stream.Write(body);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => Write(path, [], Encoding.UTF8.GetBytes(text));

    /// <summary>Removes what writes cut off by a crash left in a folder; returns how many went.</summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TemporarySuffix))
            if (TryDelete(file)) removed++;
        return removed;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
