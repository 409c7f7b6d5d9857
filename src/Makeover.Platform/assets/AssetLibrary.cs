using System.Globalization;
using System.IO.Hashing;
using System.Xml;
using Makeover.Platform.Audio;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Assets;

/// <summary>
/// The game's files below one assets folder: art ("art/KEY.svg"), sounds ("sounds/KEY.wav") and the font.
/// Only sizes and lengths are read here; the window host rasterizes and decodes them.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public AssetLibrary(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }
    public string FontPath => Path.Combine(Root, "fonts", "Quicksand-Bold.ttf");

    /// <summary>The build's list of the art it copied: one "HASH PATH" line per file (128-bit xxHash), PATH below art/.</summary>
    public string ArtHashesPath => Path.Combine(Root, "art-hashes.txt");

    /// <summary>The assets folder shipped next to the program.</summary>
    public static AssetLibrary NextToProgram() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string ArtPath(string key) => Path.Combine(Root, "art", key + ".svg");
    public string SoundPath(string key) => Path.Combine(Root, "sounds", key + ".wav");

    public Sprite Sprite(string key)
    {
        if (_sprites.TryGetValue(key, out var sprite)) return sprite;
        var (w, h) = ReadSvgSize(ArtPath(key));
        return _sprites[key] = new Sprite(key, w, h);
    }

    public AudioClip Clip(string key)
    {
        if (_clips.TryGetValue(key, out var clip)) return clip;
        return _clips[key] = new AudioClip(key, SoundPath(key), WavInfo.ReadDuration(SoundPath(key)));
    }

    /// <summary>
    /// Checks every art, sound and font file; returns one message per broken file. An art file that is
    /// byte for byte the one the build listed is not read again (the tests read each of them in full).
    /// </summary>
    public List<string> Validate() => Validate(trustBuiltArt: true);

    internal List<string> Validate(bool trustBuiltArt)
    {
        var problems = new List<string>();
        try
        {
            AssetFile.OpenRead(FontPath, "font", AssetFile.MaxFontBytes).Dispose();
        }
        catch (AssetException e)
        {
            problems.Add(e.Message);
        }
        var built = trustBuiltArt ? BuiltArtHashes() : new Dictionary<string, string>();
        var artFolder = Path.Combine(Root, "art");
        foreach (var (folder, pattern, check) in new (string, string, Action<string>)[]
                 {
                     ("art", "*.svg", f =>
                     {
                         if (built.TryGetValue(Path.GetRelativePath(artFolder, f).Replace('\\', '/'), out var hash) && hash == Hash(f)) return;
                         ReadSvgSize(f);
                         CheckWellFormed(f);
                     }),
                     ("sounds", "*.wav", f => WavInfo.ReadDuration(f)),
                 })
        {
            var dir = Path.Combine(Root, folder);
            if (!Directory.Exists(dir)) { problems.Add($"missing folder {dir}"); continue; }
            // Files are checked side by side (the check is on the way to the first frame); what each
            // one found is said in the files' order.
            var files = Directory.GetFiles(dir, pattern, SearchOption.AllDirectories);
            var found = new string?[files.Length];
            Parallel.For(0, files.Length, i =>
            {
                try { check(files[i]); }
                catch (AssetException e) { found[i] = e.Message; }
            });
            problems.AddRange(found.OfType<string>());
        }
        return problems;
    }

    /// <summary>The build's hashes by path below art/ (none when the list is missing).</summary>
    internal Dictionary<string, string> BuiltArtHashes()
    {
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(ArtHashesPath)) return hashes;
        foreach (var line in File.ReadLines(ArtHashesPath))
            if (line.Split(' ', 2) is [var hash, var path]) hashes[path.Replace('\\', '/')] = hash.ToUpperInvariant();
        return hashes;
    }

    /// <summary>
    /// The file's 128-bit xxHash, which any edit or damage changes. The list is the build's own, so
    /// nothing is forged against it and a cryptographic hash buys nothing: the system's SHA-256 would
    /// load the crypto library, about 5 MB more resident for the whole run.
    /// </summary>
    internal static string Hash(string path) =>
        Convert.ToHexString(XxHash128.Hash(AssetFile.ReadAllBytes(path, "art file", AssetFile.MaxArtBytes)));

    /// <summary>The size in design pixels from the root element's width and height, else its viewBox.</summary>
    public static (float Width, float Height) ReadSvgSize(string path)
    {
        try
        {
            using var reader = OpenSvg(path);
            reader.MoveToContent();
            if (reader.LocalName != "svg") throw new AssetException($"art file {path} is not an SVG document");
            if (Number(reader.GetAttribute("width")) is { } w && Number(reader.GetAttribute("height")) is { } h) return (w, h);
            var box = reader.GetAttribute("viewBox")?.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 } && Number(box[2]) is { } bw && Number(box[3]) is { } bh) return (bw, bh);
            throw new AssetException($"art file {path} gives no width and height");
        }
        catch (XmlException e)
        {
            throw new AssetException($"art file {path} is not valid XML: {e.Message}");
        }
    }

    /// <summary>Reads the whole document, so a file broken after its first element is caught at start.</summary>
    private static void CheckWellFormed(string path)
    {
        try
        {
            using var reader = OpenSvg(path);
            while (reader.Read()) { }
        }
        catch (XmlException e)
        {
            throw new AssetException($"art file {path} is not valid XML: {e.Message}");
        }
    }

    private static XmlReader OpenSvg(string path) =>
        XmlReader.Create(AssetFile.OpenRead(path, "art file", AssetFile.MaxArtBytes),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CloseInput = true });

    private static float? Number(string? text)
    {
        if (text == null) return null;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }
}
