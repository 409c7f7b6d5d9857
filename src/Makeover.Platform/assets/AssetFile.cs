using Makeover.Platform.Files;

namespace Makeover.Platform.Assets;

/// <summary>Opens the game's shipped files through <see cref="RegularFile"/>, turning a refusal into an <see cref="AssetException"/> that names the file.</summary>
public static class AssetFile
{
    /// <summary>Art files are drawings of some kilobytes.</summary>
    public const long MaxArtBytes = 4 << 20;

    /// <summary>The longest music loop is some seconds of 16-bit stereo sound.</summary>
    public const long MaxSoundBytes = 32 << 20;

    public const long MaxFontBytes = 4 << 20;

    /// <summary>Opens a file of the named kind ("art file", "sound file", "font"); missing, refused or oversized ones give an <see cref="AssetException"/>.</summary>
    public static FileStream OpenRead(string path, string kind, long maxBytes)
    {
        try
        {
            return RegularFile.OpenRead(path, maxBytes);
        }
        catch (RefusedFileException e) when (FileKind.Of(path) == FileKindOf.Missing)
        {
            throw new AssetException($"missing {kind} {e.Path}");
        }
        catch (RefusedFileException e)
        {
            throw new AssetException($"{kind} {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"{kind} {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>The whole file, read as <see cref="OpenRead"/> opens it.</summary>
    public static byte[] ReadAllBytes(string path, string kind, long maxBytes)
    {
        using var stream = OpenRead(path, kind, maxBytes);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
