using System.Drawing;
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;

namespace Makeover.Game.Photo;

// Field and handler names are the ones the photo scene sets and binds.
#pragma warning disable IDE1006

/// <summary>
/// The camera on the photo shoot's camera button: a click takes a picture of the main camera's view,
/// saves it in the photo folder and shows it jumping up and shrinking away. The main thread only takes
/// a snapshot of what to draw (with <see cref="hideObjects"/> switched off for it); rendering, encoding
/// and writing run on worker threads, and the photo jumps up as soon as its pixels are there. The
/// picture keeps its own proportions: a 16:9 capture shows a wider view of the scene, never a stretched one.
/// </summary>
public sealed class SpaScreenRecorder : Component
{
    public int captureWidth = 1920;
    public int captureHeight = 1080;

    /// <summary>
    /// Objects that never appear in a photo (the scene's buttons); each is as it was again once the
    /// snapshot is taken, so buttons the camera press has just hidden stay hidden.
    /// </summary>
    public SceneObject[] hideObjects = [];

    /// <summary>Keeps the capture size of the first photo for every later one.</summary>
    public bool optimizeForManyScreenshots = true;

    public Format format = Format.PPM;

    /// <summary>Folder of the photo files; the photo folder of the data folder when left empty.</summary>
    public string? folder;

    private RectangleF rect;
    private Camera? myCamera;
    private OffscreenImage? photoTexture;

    /// <summary>The picture that the last photo showed jumping up, once its pixels are ready.</summary>
    public OffscreenImage? Photo => photoTexture;

    protected override void OnStart()
    {
        myCamera = Engine.MainCamera;
        var button = Owner.GetComponent<UiButton>() ?? throw new InvalidOperationException($"{Owner.Name} has no screen button to take photos with");
        button.OnClick += takeScreenShot;
        if (PhotoFolder.In(Engine.Options.DataDirectory) is { } photos) DurableFile.RemoveLeftovers(photos);
    }

    public void takeScreenShot()
    {
        var wereActive = Array.ConvertAll(hideObjects, obj => obj.ActiveSelf);
        foreach (var obj in hideObjects) obj.SetActive(false);
        if (rect.Width <= 0) rect = new RectangleF(0, 0, captureWidth, captureHeight);
        int width = (int)rect.Width, height = (int)rect.Height;
        var view = ViewSnapshot.Take(myCamera ?? Engine.MainCamera!, width / (float)height);
        for (int i = 0; i < hideObjects.Length; i++) hideObjects[i].SetActive(wereActive[i]);
        if (!optimizeForManyScreenshots) rect = RectangleF.Empty;

        var path = uniqueFilename(width, height);
        var renderer = Engine.Options.Renderer;
        if (renderer == null)
        {
            Engine.Log.Warning("This program cannot draw off screen, so no photo was taken.");
            return;
        }
        var codec = Engine.Options.Codec;
        var log = Engine.Log;
        var jobs = Engine.Background;
        var chosenFormat = format;
        jobs.Run("Taking the photo", () => Render(renderer, view, width, height, codec, keep: path != null), shot =>
        {
            if (shot.Photo is { } photo) jobs.Run($"Writing the photo {path}", () => WriteOnce(path!, photo, chosenFormat, codec, log));
            if (Owner.IsDestroyed) return;
            photoTexture = shot.Shown;
            ScreenShotEffect(width / (float)shot.Shown.Width);
        });
    }

    /// <summary>
    /// The photo, held outside the managed heap until it is written (null when it is not kept), and the
    /// picture that jumps up on screen: the same pixels at half size, which is as large as the jump shows
    /// it on the design screen and a quarter of the upload for the window. Only one full-size copy is
    /// ever held, and it goes as soon as it is written.
    /// </summary>
    private static (OwnedImage? Photo, OffscreenImage Shown) Render(IOffscreenRenderer renderer, ViewSnapshot view, int width, int height, IImageCodec? codec, bool keep)
    {
        var photo = renderer.RenderOwned(view, width, height);
        OffscreenImage shown;
        try
        {
            var pixels = photo.Pixels;
            shown = codec?.ShrinkToFit(pixels, Math.Max(1, width / 2), Math.Max(1, height / 2))
                ?? new OffscreenImage(pixels.Width, pixels.Height, pixels.Rgba.ToArray());
        }
        catch
        {
            photo.Dispose();
            throw;
        }
        if (keep) return (photo, shown);
        photo.Dispose();
        return (null, shown);
    }

    /// <summary>The next photo file; null when the run keeps no files (nothing is written then).</summary>
    private string? uniqueFilename(int width, int height)
    {
        if (string.IsNullOrEmpty(folder))
        {
            var photos = PhotoFolder.In(Engine.Options.DataDirectory);
            if (photos == null)
            {
                Engine.Log.Warning("This run keeps no files, so the photo is not saved.");
                return null;
            }
            try
            {
                DataFolder.Prepare(photos, Engine.Log.Warning);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"The photo folder {photos} cannot be made ({e.Message}); the photo is not saved.");
                return null;
            }
            folder = photos;
        }
        var name = PhotoFolder.NameFor(GameManager.Instance.PicName, folder, format);
        return Path.Combine(folder, $"{name}.{PhotoEncoding.Extension(format)}");
    }

    // On a worker thread: touches only what it was handed and the log, which takes writers from any thread.
    private static int WriteOnce(string path, OwnedImage photo, Format format, IImageCodec? codec, Log log)
    {
        byte[] header, body;
        using (photo) (header, body) = PhotoEncoding.Encode(photo.Pixels, format, codec);
        DurableFile.Write(path, header, body);
        log.Info($"Wrote screenshot {path} of size {body.Length}");
        return body.Length;
    }

    /// <summary>
    /// The picture jumps twice in place in front of everything, then shrinks away. It shows at half the
    /// photo's size; <paramref name="shrunk"/> is how many photo pixels each of its own pixels stands for.
    /// </summary>
    private void ScreenShotEffect(float shrunk)
    {
        var effect = Engine.CreateObject("ScreenShotEffect");
        effect.LocalPosition = new Vector3(0, -0.42f, 0);
        effect.LocalScale = new Vector3(0.5f * shrunk, 0.5f * shrunk, 1);
        var renderer = effect.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromImage("photo", photoTexture!);
        renderer.SortingOrder = 1000;
        Engine.Fluent.Jump(effect, effect.LocalPosition, 1, 2, 1f)
            .Then(() => Engine.Fluent.Scale(effect, Vector3.Zero, 0.2f).Then(() => effect.Destroy()));
    }
}
