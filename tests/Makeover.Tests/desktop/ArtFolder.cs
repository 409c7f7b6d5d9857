using Makeover.Platform.Assets;

namespace Makeover.Tests.Desktop;

/// <summary>A throwaway assets folder: SVG art written by the test and the game's font.</summary>
internal sealed class ArtFolder : IDisposable
{
    public ArtFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "makeover-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Directory.CreateDirectory(Path.Combine(Root, "fonts"));
        var font = AssetLibrary.NextToProgram().FontPath;
        File.Copy(font, Path.Combine(Root, "fonts", Path.GetFileName(font)));
        Assets = new AssetLibrary(Root);
    }

    public string Root { get; }
    public AssetLibrary Assets { get; }

    /// <summary>Writes art/KEY.svg and returns its path.</summary>
    public string Add(string key, string svg)
    {
        var path = Assets.ArtPath(key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
        return path;
    }

    /// <summary>A filled rectangle drawing; the right half may have another colour (to see flips and parts).</summary>
    public string AddBlock(string key, int width, int height, string fill, string? rightHalf = null) => Add(key,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">""" +
        $"""<rect width="{width}" height="{height}" fill="{fill}"/>""" +
        (rightHalf == null ? "" : $"""<rect x="{width / 2}" width="{width - width / 2}" height="{height}" fill="{rightHalf}"/>""") +
        "</svg>");

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
