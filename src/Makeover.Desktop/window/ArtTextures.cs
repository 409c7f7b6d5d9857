using System.Diagnostics;
using System.Drawing;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Assets;
using Makeover.Platform.Engine;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// The window's textures of the art, one picture per key, rasterized for the largest size the key
/// shows at (see <see cref="ArtScaleChoice"/>) and cut down to its visible pixels: small pictures on
/// shared atlas pages, large ones (backdrops) in textures of their own. Pictures are rasterized in the
/// background and uploaded on the main thread a few per frame; until a key's picture at its new scale
/// is there, its picture at the old scale is drawn (stretched), and a key never seen before is not
/// drawn at all, so a frame never shows half-made pixels. Pictures made ahead of need are kept packed
/// (compressed) off the GPU until a scene shows them; once a new scene has come up, the textures only
/// the scenes before it used are unloaded (their packed copies stay, for a return), and so are those
/// no frame has used for a few seconds that have a packed copy; pictures still in use on an atlas page
/// that is mostly unused are made again onto the open page, so the old page can go. Textures stay within a memory budget
/// too: ones unused for a while give way. A large picture made again at another size in place of one
/// without clear margins (a backdrop, as a zoom needs it larger) is made in strips, each written into its
/// texture as it comes, so that its pixels are not held twice while the old picture still shows. A picture a zoom makes several times the view is made only
/// for the part of it in the view (see <see cref="PicturePart"/>), and its whole picture from before
/// the zoom stays to stand in wherever the part does not reach. While a zoom is under way (the need
/// growing from frame to frame) or the camera pans, what shows stretches with it, and only the
/// pictures for where it stops are made; art outside the view keeps the picture it has until it shows.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>Texture memory the art may take (a full screen of the biggest backdrops still fits a few times).</summary>
    public const long BudgetBytes = 256L << 20;

    /// <summary>
    /// Pictures made ahead of need are made two steps below the window's scale (a quarter of the
    /// pixels): a scene that comes up shows them at once, a little soft, until its own sharp pictures
    /// replace them moments later.
    /// </summary>
    private const int AheadStep = -2;

    /// <summary>
    /// Frames a new scene shows before the textures only the scenes before it used are unloaded: its
    /// first frame has drawn (or asked for) all it holds, the pictures carried over from the old scene too.
    /// </summary>
    public const int LeftSceneFrames = 2;

    /// <summary>A texture no frame has used for this long is unloaded once its packed copy can stand in for it.</summary>
    public const int UnusedFrames = 300;

    /// <summary>An atlas page whose pictures in use hold fewer pixels than this is mostly waste: they move to the open page.</summary>
    public const int SparsePagePixels = AtlasPage.Size * AtlasPage.Size / 4;

    /// <summary>Frames the camera's glide onto an object may take (two and a half seconds).</summary>
    public const int GlideFrames = 150;

    /// <summary>
    /// A picture of at least this many pixels made again in place of a whole one without clear margins is
    /// made in strips (a full view's backdrop at the window's scale has about 1.4 million).
    /// </summary>
    public const int StripsFrom = 1 << 20;

    /// <summary>A texture drawn within this many frames is in use and is never unloaded for the budget.</summary>
    private const long InUseFrames = 120;

    /// <summary>
    /// Atlas page objects made up front, more than the scenes hold at once; a closed page is opened
    /// again for the next, so a page opened while the game runs allocates nothing.
    /// </summary>
    private const int PagesMadeAhead = 16;

    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    /// <summary>An uploaded picture of a key: its texture, where it lies in it, and which part of the whole picture it holds.</summary>
    private struct Held
    {
        public bool Has;
        public Texture2D Texture;
        public RectangleF Uv;
        public RectangleF Content;
        public SolidParts Solid;
        public AtlasPage? Page;
        public int PagePixels;
        public float Scale;
        public long Bytes;
        /// <summary>The part of the whole picture it was made of; null for all of it.</summary>
        public RectangleF? Part;
        /// <summary>The whole picture's pixels at its scale.</summary>
        public Size Pixels;
    }

    private sealed class Entry
    {
        // Kept, so that asking for the key's picture again (at a new size) makes no new string.
        public readonly string Path;
        public Held Shown;
        /// <summary>While the shown picture is a part: the whole picture it was made from, drawn where the part does not reach.</summary>
        public Held Base;
        /// <summary>The picture being made in strips, written as they come, and the job making it.</summary>
        public Held Coming;
        public RasterJob? ComingJob;
        public SizeF Design;
        /// <summary>The part of the picture in the view, as the last frame that used it saw it.</summary>
        public RectangleF Visible = Whole;
        /// <summary>Frames in a row in which the visible part moved (the camera moving over the picture).</summary>
        public int FramesMoving;
        public readonly ArtScaleChoice Choice = new();
        public bool Chosen;
        public long ReviewedFrame = -1;
        public RasterJob? Requested;
        /// <summary>The request that moves the picture off a mostly unused atlas page, until a picture of the key comes.</summary>
        public RasterJob? Moved;
        public bool RequestedUrgently;
        public long LastUsedFrame = long.MinValue / 2;
        public int LastUsedScene = -1;
        public PackedPicture? Ahead;
        public RasterJob? Packing;
        public RasterJob? Unpacking;

        public readonly string Key;

        public Entry(string key, string path) => (Key, Path) = (key, path);
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private AtlasPage? _openPage;
    private readonly Stack<AtlasPage> _closedPages = new(PagesMadeAhead);
    // One buffer for the pages' uploads, made up front: a shared pool lets its buffers go after collections,
    // and renting a size not rented before allocates.
    private readonly byte[] _pageUpload = new byte[AtlasPage.UploadBytes];
    private readonly AssetLibrary _assets;
    private readonly RasterQueue _queue;
    private readonly ITextureStore _store;
    private long _frame;
    private long _bytes;
    private int _scene;
    private long _leftSceneDropFrame = -1;

    public ArtTextures(AssetLibrary assets, RasterQueue queue, float scale, ITextureStore? store = null)
    {
        _assets = assets;
        _queue = queue;
        _store = store ?? new GpuTextures();
        Scale = scale;
        for (int i = 0; i < PagesMadeAhead; i++) _closedPages.Push(new AtlasPage(_store, _pageUpload));
    }

    /// <summary>The window's scale (window pixels per design pixel), which the art's scales are chosen around.</summary>
    public float Scale { get; private set; }

    /// <summary>Texture memory in use.</summary>
    public long Bytes => _bytes;

    /// <summary>Memory the packed pictures made ahead of need take.</summary>
    public long PackedBytes { get; private set; }

    /// <summary>Rasterizes the pictures in use again at a new scale (the rest too, as far as the budget allows).</summary>
    public void ChangeScale(float scale)
    {
        Scale = scale;
        LeaveOpenPage();
        long planned = 0;
        foreach (var (key, entry) in _entries)
        {
            bool inUse = InUse(entry);
            if (!inUse && (!entry.Shown.Has || planned + EstimatedBytes(key, Wanted(entry)) > BudgetBytes)) continue;
            planned += EstimatedBytes(key, Wanted(entry));
            Request(key, entry, Wanted(entry), urgent: entry.LastUsedFrame >= _frame - 1);
        }
    }

    /// <summary>Makes pictures ahead of need, in the given order, and keeps them packed (those in use now too, for when they come back).</summary>
    public void Prepare(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            var entry = EntryOf(key);
            if (entry.Ahead != null || entry.Packing != null) continue;
            var packing = new RasterJob(key, entry.Path, ArtScaleChoice.ScaleOf(AheadStep, Scale), Pack: true);
            entry.Packing = packing;
            _queue.Add(packing, urgent: false);
        }
    }

    /// <summary>
    /// A new scene came up: new pictures go onto new atlas pages, and once the scene has shown for
    /// <see cref="LeftSceneFrames"/> frames, the textures no frame of it used are unloaded.
    /// </summary>
    public void SceneChanged()
    {
        _scene++;
        _leftSceneDropFrame = _frame + LeftSceneFrames;
        LeaveOpenPage();
    }

    /// <summary>
    /// The picture to draw for a key shown at a scale (window pixels per design pixel); false while it
    /// is not uploaded yet. A picture missing or too small for the scale is asked for: before all else
    /// when it shows now, after what shows when it is only in the scene (outside the view, for now).
    /// </summary>
    public bool TryGet(string key, float shownScale, out ArtPicture picture, bool shows = true) =>
        TryGet(key, shownScale, Whole, out picture, shows);

    /// <summary>
    /// The same, for a use of which only the given part (in fractions of the picture) lies in the view:
    /// a picture larger than the view by far is then made only for that part and what lies around it.
    /// </summary>
    public bool TryGet(string key, float shownScale, RectangleF visible, out ArtPicture picture, bool shows = true)
    {
        var entry = EntryOf(key);
        if (shows && entry.LastUsedFrame != _frame) entry.FramesMoving = visible != entry.Visible ? entry.FramesMoving + 1 : 0;
        if (shows) entry.Visible = visible;
        entry.LastUsedFrame = _frame;
        entry.LastUsedScene = _scene;
        if (!entry.Chosen)
        {
            entry.Choice.Begin(shownScale, Scale);
            entry.Chosen = true;
        }
        else
        {
            if (entry.ReviewedFrame != _frame && entry.Choice.Review(Scale) && !HasWantedPicture(entry)) Request(key, entry, Wanted(entry), urgent: false);
            entry.ReviewedFrame = _frame;
            entry.Choice.See(shownScale, Scale);
        }
        float wanted = Wanted(entry);
        // A part that does not hold the view is not drawn (the picture from before the zoom stands in): it
        // goes at once, not beside the next part while that one is made, nor until a review as the view
        // opens again.
        if (shows && !PicturePart.Holds(entry.Shown.Part, visible, entry.Shown.Pixels)) GiveWayToBase(entry);
        // While the view opens again, and once it has opened so far that the whole picture from before the
        // zoom will do, that picture stands in wherever the part does not reach, and no other part is made.
        bool standInDoes = entry.Base.Has && (shownScale <= entry.Base.Scale * entry.Choice.Allowance || entry.Choice.Shrinking(shownScale));
        // While a zoom is under way a large picture shown stretches with it, and only the one for where it
        // stops is made: none for the sizes it passes on the way (small art on atlas pages, such as sparkles
        // that grow as they fly, costs little and is made at each step, so it stays sharp). Art outside
        // the view keeps the picture it has until it comes into view, and art that comes into view as the
        // zoom opens again keeps it too, as the need is on its way down; a picture that holds the need
        // (within the slack) is kept until a review takes the step down to it.
        bool largeAndGrowing = entry.Shown.Page == null && entry.Choice.Growing(shownScale);
        bool largerCanWait = wanted > entry.Shown.Scale &&
            (!shows || entry.Choice.Shrinking(shownScale) || shownScale <= entry.Shown.Scale * entry.Choice.Allowance);
        bool waits = entry.Shown.Has && (largeAndGrowing || largerCanWait);
        // While the camera glides over the picture, the next part is not made ahead beside the one that
        // still holds the view: once the view leaves it, it goes and the next is made (a view that jumps
        // once is no glide; one that goes on for longer than the camera's glides is a pan, made ahead).
        bool viewMoves = entry.FramesMoving is > 1 and < GlideFrames;
        if (!entry.Shown.Has || entry.Shown.Scale != wanted)
        {
            // Urgent while what shows is missing or too small; a smaller picture can take its time.
            bool urgent = shows && (!entry.Shown.Has || entry.Shown.Scale < wanted);
            bool suits = Suits(entry, entry.Requested, wanted, shows ? visible : RectangleF.Empty, room: false);
            if (!suits && !waits) Request(key, entry, wanted, urgent);
            else if (suits && urgent && !entry.RequestedUrgently)
            {
                _queue.Promote(entry.Requested!.Value);
                entry.RequestedUrgently = true;
            }
            // Until the picture is made, its packed copy is shown (it unpacks before any rasterizing).
            if (!entry.Shown.Has && entry is { Ahead: { } ahead, Unpacking: null })
            {
                var unpacking = new RasterJob(key, entry.Path, ahead.Scale, Packed: ahead);
                entry.Unpacking = unpacking;
                _queue.Add(unpacking, urgent: true);
            }
        }
        // A part the view is about to leave: the next one is made while this one still holds the view.
        else if (shows && entry.Shown.Part != null && !standInDoes && !waits && !viewMoves && !Suits(entry, entry.Requested, wanted, visible, room: true))
            Request(key, entry, wanted, urgent: true);
        return Peek(entry, visible, out picture);
    }

    /// <summary>The part shown goes, and the whole picture from before the zoom is shown in its place.</summary>
    private void GiveWayToBase(Entry entry)
    {
        if (entry.Shown.Part == null || !entry.Base.Has) return;
        Unload(ref entry.Shown);
        entry.Shown = entry.Base;
        entry.Base = default;
    }

    /// <summary>
    /// Once a zoom has opened again and a review takes the step back down to a whole picture the key
    /// holds (the one from before the zoom, or the one it kept), that picture is shown and nothing is
    /// made; false when it holds none at that step.
    /// </summary>
    private bool HasWantedPicture(Entry entry)
    {
        float wanted = Wanted(entry);
        if (entry.Base.Has && entry.Base.Scale == wanted) GiveWayToBase(entry);
        else if (entry.Shown is not { Has: true, Part: null } || entry.Shown.Scale != wanted) return false;
        // A picture still being made for the zoom is no longer wanted.
        entry.Requested = null;
        return true;
    }

    /// <summary>Whether a job asked for makes the picture wanted, holding the visible part (with room to spare, or at all).</summary>
    private bool Suits(Entry entry, RasterJob? job, float wanted, RectangleF visible, bool room)
    {
        if (job is not { } j || j.Scale != wanted) return false;
        var pixels = PixelsAt(entry, wanted);
        return room ? PicturePart.HoldsWithRoom(j.Part, visible, pixels, ViewPixels) : PicturePart.Holds(j.Part, visible, pixels);
    }

    /// <summary>The picture of a key as it is now, without using or asking for it.</summary>
    public bool TryPeek(string key, out ArtPicture picture)
    {
        _entries.TryGetValue(key, out var entry);
        return Peek(entry, Whole, out picture);
    }

    /// <summary>The shown picture, or its stand-in where a part of it does not hold the visible part.</summary>
    private static bool Peek(Entry? entry, RectangleF visible, out ArtPicture picture)
    {
        if (entry is not { Shown.Has: true })
        {
            picture = default;
            return false;
        }
        ref var held = ref entry.Shown;
        if (entry.Base.Has && !PicturePart.Holds(held.Part, visible, held.Pixels)) held = ref entry.Base;
        picture = new ArtPicture(held.Texture, held.Uv, held.Content, held.Solid);
        return true;
    }

    /// <summary>Uploads finished pictures for up to the given time (at least one); call once per frame.</summary>
    public void Upload(TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        while (_queue.TryTakeFinished(out var result))
        {
            Accept(result);
            if (Stopwatch.GetElapsedTime(start) >= budget) break;
        }
        _frame++;
        if (_frame == _leftSceneDropFrame) UnloadUnused(leftScenes: true);
        else if (_frame % 60 == 0) UnloadUnused(leftScenes: false);
    }

    /// <summary>A picture that stays in the scene without showing (it lies behind others): it is kept.</summary>
    public void Touch(string key)
    {
        if (!_entries.TryGetValue(key, out var entry)) return;
        entry.LastUsedFrame = _frame;
        entry.LastUsedScene = _scene;
    }

    /// <summary>
    /// Unloads the textures (and withdraws the requests) of the keys no frame of this scene has used,
    /// or else of those no frame has used for a while that have a packed copy to stand in.
    /// </summary>
    private void UnloadUnused(bool leftScenes)
    {
        // Over the pairs, not Values: the first use of Values makes an object, in whichever frame that falls.
        foreach (var (_, entry) in _entries)
        {
            bool goes = leftScenes
                ? entry.LastUsedScene != _scene
                : entry.Ahead != null && entry.LastUsedFrame < _frame - UnusedFrames;
            if (!goes) continue;
            Unload(entry);
            entry.Requested = null;
        }
        MoveOffSparsePages();
    }

    /// <summary>
    /// Asks for the pictures in use on mostly unused pages (not the open one) again, at the scale they
    /// have: they go onto the open page, and each old page goes once none of its pictures is left. Until
    /// then the old pictures are drawn, the same pixels.
    /// </summary>
    private void MoveOffSparsePages()
    {
        foreach (var (_, entry) in _entries)
            if (entry.Shown.Page is { Moving: false } page && page != _openPage && page.LivePixels < SparsePagePixels) page.Moving = true;
        foreach (var (key, entry) in _entries)
        {
            // Once: until a picture of the key comes (onto the open page), it is on its way.
            if (entry.Shown.Page is not { Moving: true } || entry.Shown.Scale != Wanted(entry) || entry.Moved != null) continue;
            Request(key, entry, entry.Shown.Scale, urgent: false);
            entry.Moved = entry.Requested;
        }
    }

    /// <summary>Waits, up to the given time, for every picture asked for urgently so far, uploading each as it comes.</summary>
    public void WaitForUrgent(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (_queue.UrgentOutstanding > 0)
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero) break;
            if (_queue.WaitForFinished(left))
                while (_queue.TryTakeFinished(out var result)) Accept(result);
        }
        while (_queue.TryTakeFinished(out var rest)) Accept(rest);
    }

    private Entry EntryOf(string key)
    {
        if (!_entries.TryGetValue(key, out var entry)) _entries[key] = entry = new Entry(key, _assets.ArtPath(key));
        return entry;
    }

    private bool InUse(Entry entry) => entry.LastUsedFrame >= _frame - InUseFrames;

    private long EstimatedBytes(string key, float scale)
    {
        var pixels = PixelsAt(EntryOf(key), scale);
        return 4L * pixels.Width * pixels.Height;
    }

    /// <summary>The whole picture's pixels at a scale.</summary>
    private Size PixelsAt(Entry entry, float scale)
    {
        if (entry.Design.IsEmpty)
        {
            var sprite = _assets.Sprite(entry.Key);
            entry.Design = new SizeF(sprite.PixelWidth, sprite.PixelHeight);
        }
        return new Size(SvgRasterizer.PixelSize(entry.Design.Width, scale), SvgRasterizer.PixelSize(entry.Design.Height, scale));
    }

    /// <summary>The view's pixels at the window's scale.</summary>
    private SizeF ViewPixels => new(Screen.DesignWidth * Scale, Screen.DesignHeight * Scale);

    private float Wanted(Entry entry) => ArtScaleChoice.ScaleOf(entry.Chosen ? entry.Choice.Step : AheadStep, Scale);

    /// <summary>
    /// Asks for the key's picture at a scale: only the part of it around the view when it is far larger
    /// than the view and a whole picture is there to stand in for it where the part does not reach.
    /// </summary>
    private void Request(string key, Entry entry, float scale, bool urgent)
    {
        bool standIn = entry.Base.Has || entry.Shown is { Has: true, Part: null };
        var part = standIn ? PicturePart.For(entry.Visible, PixelsAt(entry, scale), ViewPixels) : null;
        var job = new RasterJob(key, entry.Path, scale, Part: part, InPlaceOfOne: entry.Shown.Has, InStrips: MadeInStrips(entry, scale, part));
        entry.Requested = job;
        entry.RequestedUrgently = urgent;
        _queue.Add(job, urgent);
    }

    /// <summary>
    /// Whether a picture is made in strips: a large one in place of a whole picture without clear margins,
    /// so that its box of visible pixels is known beforehand (all of it) and its opaque parts are that picture's.
    /// </summary>
    private bool MadeInStrips(Entry entry, float scale, RectangleF? part)
    {
        if (!WholeHeld(entry, out var whole) || whole.Content != Whole) return false;
        var pixels = PixelsAt(entry, scale);
        var size = part is { } p ? SvgRasterizer.PartPixels(p, pixels).Size : pixels;
        return (long)size.Width * size.Height >= StripsFrom;
    }

    /// <summary>The whole picture the key holds: the shown one, or the one standing in for a part.</summary>
    private static bool WholeHeld(Entry entry, out Held whole)
    {
        whole = entry.Shown is { Has: true, Part: null } ? entry.Shown : entry.Base;
        return whole.Has;
    }

    private void Accept(RasterResult result)
    {
        if (result.Error != null)
            throw result.Error as AssetException ?? new AssetException($"art file {result.Job.Path} cannot be drawn: {result.Error.Message}");
        var entry = _entries[result.Job.Key];
        if (result.Strip is { } strip)
        {
            AcceptStrip(entry, result, strip);
            return;
        }
        if (result.Packed is { } packed)
        {
            if (result.Job != entry.Packing) return;
            entry.Packing = null;
            entry.Ahead = packed;
            PackedBytes += packed.Bytes;
            return;
        }
        if (result.Job == entry.Unpacking) entry.Unpacking = null;
        using var bitmap = result.Bitmap!;
        // A picture asked for before the latest request is only worth showing when there is nothing else;
        // one whose request was withdrawn for the budget is not wanted at all.
        bool latest = result.Job == entry.Requested;
        if (entry.Requested == null || (!latest && entry.Shown.Has)) return;
        ref var shown = ref MakeWay(entry, result);
        shown.Content = result.Content;
        shown.Solid = result.Solid;
        if (AtlasPage.Fits(bitmap) && latest) PutOnPage(ref shown, bitmap);
        else
        {
            shown.Texture = _store.Upload(bitmap);
            shown.Uv = Whole;
            shown.Bytes = 4L * bitmap.Width * bitmap.Height;
            _bytes += shown.Bytes;
            // A large picture that shows all over is a backdrop.
            if (shown.Part == null && shown.Content == Whole) entry.Choice.TakeBackdropSlack();
        }
        shown.Has = true;
        if (_bytes > BudgetBytes) FreeForBudget();
    }

    /// <summary>
    /// A strip of a picture made in strips, written into the picture's texture (made with the top strip);
    /// with the bottom one the picture shows. The strips of a picture no longer asked for are let go, and
    /// so is the texture they went into.
    /// </summary>
    private void AcceptStrip(Entry entry, RasterResult result, SvgRasterizer.Strip strip)
    {
        using var bitmap = result.Bitmap!;
        if (result.Job != entry.Requested)
        {
            if (entry.ComingJob == result.Job) DropComing(entry);
            return;
        }
        if (strip.Top == 0)
        {
            DropComing(entry);
            var (width, height) = (strip.Picture.Width, strip.Picture.Height);
            entry.Coming = new Held { Has = true, Texture = _store.Blank(width, height), Bytes = 4L * width * height };
            entry.ComingJob = result.Job;
            _bytes += entry.Coming.Bytes;
        }
        else if (entry.ComingJob != result.Job) return;
        _store.Write(entry.Coming.Texture, new System.Drawing.Rectangle(0, strip.Top, bitmap.Width, bitmap.Height), bitmap.GetPixelSpan());
        if (!strip.Last) return;

        // All of it shows, as all of the picture it replaces did; what was opaque there is opaque here.
        var made = result.Part ?? Whole;
        var solid = WholeHeld(entry, out var before) ? before.Solid.Inset(new SizeF(1f / before.Pixels.Width, 1f / before.Pixels.Height), made) : default;
        var coming = entry.Coming;
        entry.Coming = default;
        entry.ComingJob = null;
        ref var shown = ref MakeWay(entry, result);
        shown.Texture = coming.Texture;
        shown.Uv = Whole;
        shown.Bytes = coming.Bytes;
        shown.Content = made;
        shown.Solid = solid;
        shown.Has = true;
        if (_bytes > BudgetBytes) FreeForBudget();
    }

    /// <summary>
    /// The shown picture makes way for a new one (a part's whole picture from before stays, to stand in
    /// where the part does not reach); the new one's place, with its part, pixels and scale set.
    /// </summary>
    private ref Held MakeWay(Entry entry, RasterResult result)
    {
        if (result.Part == null) Unload(ref entry.Base);
        if (result.Part != null && entry.Shown is { Has: true, Part: null })
        {
            Unload(ref entry.Base);
            entry.Base = entry.Shown;
            entry.Shown = default;
        }
        else Unload(ref entry.Shown);
        entry.Moved = null;
        ref var shown = ref entry.Shown;
        shown.Part = result.Part;
        shown.Pixels = PixelsAt(entry, result.Job.Scale);
        shown.Scale = result.Job.Scale;
        return ref shown;
    }

    /// <summary>Lets go of a picture being made in strips.</summary>
    private void DropComing(Entry entry)
    {
        entry.ComingJob = null;
        Unload(ref entry.Coming);
    }

    /// <summary>Unloads the longest-unused textures that are not in use until the budget holds (or only ones in use are left).</summary>
    private void FreeForBudget()
    {
        while (_bytes > BudgetBytes)
        {
            Entry? oldest = null;
            foreach (var (_, entry) in _entries)
                if (entry.Shown.Has && !InUse(entry) && (oldest == null || entry.LastUsedFrame < oldest.LastUsedFrame)) oldest = entry;
            if (oldest == null) return;
            Unload(oldest);
            oldest.Requested = null;
        }
    }

    private void PutOnPage(ref Held held, SkiaSharp.SKBitmap bitmap)
    {
        if (_openPage == null || !_openPage.TryPut(bitmap, out held.Uv))
        {
            LeaveOpenPage();
            _openPage = _closedPages.TryPop(out var closed) ? closed : new AtlasPage(_store, _pageUpload);
            _openPage.Open(Scale);
            _bytes += _openPage.Bytes;
            _openPage.TryPut(bitmap, out held.Uv);
        }
        held.Page = _openPage;
        held.Texture = _openPage.Texture;
        held.PagePixels = bitmap.Width * bitmap.Height;
        _openPage.Live++;
        _openPage.LivePixels += held.PagePixels;
    }

    /// <summary>No more pictures go onto the open page; it goes as soon as none of its pictures is in use.</summary>
    private void LeaveOpenPage()
    {
        var page = _openPage;
        _openPage = null;
        if (page is { Live: 0 }) DropPage(page);
    }

    private void DropPage(AtlasPage page)
    {
        page.Close();
        _bytes -= page.Bytes;
        _closedPages.Push(page);
    }

    private void Unload(Entry entry)
    {
        Unload(ref entry.Shown);
        Unload(ref entry.Base);
        DropComing(entry);
    }

    private void Unload(ref Held held)
    {
        if (!held.Has) return;
        held.Has = false;
        held.Part = null;
        if (held.Page is { } page)
        {
            held.Page = null;
            page.LivePixels -= held.PagePixels;
            if (--page.Live == 0 && page != _openPage) DropPage(page);
            return;
        }
        _store.Unload(held.Texture);
        _bytes -= held.Bytes;
        held.Bytes = 0;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        LeaveOpenPage();
    }
}

/// <summary>
/// An uploaded picture: its texture, the part of the texture that holds it (in fractions), the box of
/// the whole picture it keeps and a large part of the picture that is opaque (both in fractions of
/// the whole picture).
/// </summary>
public readonly record struct ArtPicture(Texture2D Texture, RectangleF Uv, RectangleF Content, SolidParts Solid);
