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
    public static FileStream OpenRead(string path, string kind, long maxBytes) => Checked(path, kind, () => RegularFile.OpenRead(path, maxBytes));

    /// <summary>The whole file, refused as <see cref="OpenRead"/> refuses it.</summary>
    public static byte[] ReadAllBytes(string path, string kind, long maxBytes) => Checked(path, kind, () => RegularFile.ReadAllBytes(path, maxBytes));

    private static T Checked<T>(string path, string kind, Func<T> read)
    {
        try
        {
            return read();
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
}
