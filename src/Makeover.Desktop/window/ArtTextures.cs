using System.Diagnostics;
using Makeover.Platform.Assets;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// The window's textures of the art, one per key at the current art scale. Pictures are rasterized
/// in the background and uploaded on the main thread a few per frame; until a key's texture at the
/// new scale is there, its texture at the old scale is drawn (stretched), and a key never seen
/// before is not drawn at all, so a frame never shows half-made pixels.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public bool HasTexture;
        public float TextureScale;
        public RasterJob? Requested;
        public bool RequestedUrgently;
        public long LastUsedFrame = -1;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly AssetLibrary _assets;
    private readonly RasterQueue _queue;
    private long _frame;

    public ArtTextures(AssetLibrary assets, RasterQueue queue, float scale)
    {
        _assets = assets;
        _queue = queue;
        Scale = scale;
    }

    /// <summary>The scale new textures are rasterized at (window pixels per design pixel).</summary>
    public float Scale { get; private set; }

    /// <summary>Rasterizes again, at a new scale, every picture that has been asked for; the ones in use first.</summary>
    public void ChangeScale(float scale)
    {
        Scale = scale;
        foreach (var (key, entry) in _entries)
            Request(key, entry, urgent: entry.LastUsedFrame >= _frame - 1);
    }

    /// <summary>Asks for pictures ahead of need (a scene's art before the scene shows).</summary>
    public void Prepare(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            if (!_entries.ContainsKey(key)) Request(key, _entries[key] = new Entry(), urgent: false);
    }

    /// <summary>The texture to draw for a key; false while it is not uploaded yet (it is then asked for).</summary>
    public bool TryGet(string key, out Texture2D texture)
    {
        if (!_entries.TryGetValue(key, out var entry)) _entries[key] = entry = new Entry();
        entry.LastUsedFrame = _frame;
        if (!entry.HasTexture || entry.TextureScale != Scale)
        {
            if (entry.Requested?.Scale != Scale) Request(key, entry, urgent: true);
            else if (!entry.RequestedUrgently)
            {
                _queue.Promote(entry.Requested);
                entry.RequestedUrgently = true;
            }
        }
        texture = entry.Texture;
        return entry.HasTexture;
    }

    /// <summary>Uploads finished pictures for up to the given time (at least one); call once per frame.</summary>
    public void Upload(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        while (_queue.TryTakeFinished(out var result))
        {
            Accept(result);
            if (clock.Elapsed >= budget) break;
        }
        _frame++;
    }

    /// <summary>Waits, up to the given time, for every picture asked for so far, uploading each as it comes.</summary>
    public void WaitForAll(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (_queue.Outstanding > 0)
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero) break;
            if (_queue.WaitForFinished(left))
                while (_queue.TryTakeFinished(out var result)) Accept(result);
        }
        while (_queue.TryTakeFinished(out var rest)) Accept(rest);
    }

    private void Request(string key, Entry entry, bool urgent)
    {
        entry.Requested = new RasterJob(key, _assets.ArtPath(key), Scale);
        entry.RequestedUrgently = urgent;
        _queue.Add(entry.Requested, urgent);
    }

    private void Accept(RasterResult result)
    {
        if (result.Error != null) throw result.Error is AssetException ? result.Error : new AssetException($"art file {result.Job.Path} cannot be drawn: {result.Error.Message}");
        using var bitmap = result.Bitmap!;
        var entry = _entries[result.Job.Key];
        // A picture made for a scale that has changed since is only worth showing when there is nothing else.
        if (result.Job.Scale != Scale && entry.HasTexture) return;
        if (entry.HasTexture) Raylib.UnloadTexture(entry.Texture);
        entry.Texture = TextureUpload.FromBitmap(bitmap);
        entry.HasTexture = true;
        entry.TextureScale = result.Job.Scale;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.HasTexture) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
