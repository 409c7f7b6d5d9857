using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;
using Makeover.Tests.Desktop;
using Makeover.Tests.Hosts;

namespace Makeover.Tests.Photo;

/// <summary>
/// A small photo scene drawn by the real off-screen renderer: a cream view, a 1 x 1 unit red square in
/// the middle, a blue square that the recorder hides, and the camera button with the recorder on it.
/// </summary>
internal sealed class RecorderScene : IDisposable
{
    private readonly ArtFolder _art = new();
    private readonly SkiaSceneRenderer _renderer = new();

    /// <param name="keepsFiles">False for a run that keeps no files (no data folder): photos are then never written.</param>
    public RecorderScene(Action<SpaScreenRecorder>? configure = null, string? dataDirectory = null, bool keepsFiles = true)
    {
        Renderer = new WatchedRenderer(_renderer);
        _art.AddBlock("red", 100, 100, "#FF0000");
        _art.AddBlock("blue", 100, 100, "#0000FF");
        _art.AddBlock("button", 100, 100, "#00FF00");
        Engine = new SceneEngine(new EngineOptions
        {
            EchoLog = false,
            Assets = _art.Assets,
            Renderer = Renderer,
            Codec = new SkiaImageCodec(),
            DataDirectory = keepsFiles ? dataDirectory ?? Data.Path : null,
        });
        Engine.Scenes.Register(new SceneDefinition("Photo", scene =>
        {
            var eye = scene.Create("Main Camera");
            eye.Tag = "MainCamera";
            eye.LocalPosition = new Vector3(0, 0, -10);
            eye.AddComponent<Camera>().Background = Color4.Hex("#FFF7EE");
            Sprite(scene, "Red", "red", 0);
            Hidden = Sprite(scene, "Blue", "blue", 2);
            var canvas = scene.Create("CanvasBtns");
            canvas.AddComponent<Canvas>();
            var button = scene.Create("CamBtn", canvas);
            button.AddComponent<UiImage>().Sprite = Engine.Assets.Sprite("button");
            button.AddComponent<UiButton>();
            Recorder = button.AddComponent<SpaScreenRecorder>();
            Recorder.hideObjects = [Hidden, canvas];
            configure?.Invoke(Recorder);
        }));
        Engine.Boot("Photo");
        Engine.RunFrame(1 / 60f);
    }

    public TempFolder Data { get; } = new();
    public WatchedRenderer Renderer { get; }
    public SceneEngine Engine { get; }
    public SpaScreenRecorder Recorder { get; private set; } = null!;
    public SceneObject Hidden { get; private set; } = null!;
    public string Photos => Path.Combine(Data.Path, PhotoFolder.FolderName);

    private SceneObject Sprite(Scene scene, string name, string art, float x)
    {
        var obj = scene.Create(name);
        obj.LocalPosition = new Vector3(x, 0, 0);
        obj.AddComponent<SpriteRenderer>().Sprite = Engine.Assets.Sprite(art);
        return obj;
    }

    /// <summary>Takes a photo and runs the frames until its file is written and its effect is gone.</summary>
    public void TakePhoto()
    {
        Recorder.takeScreenShot();
        for (int i = 0; i < 90; i++) Engine.RunFrame(1 / 60f);
    }

    public void Dispose()
    {
        Engine.Background.WaitForAll(TimeSpan.FromSeconds(10));
        _renderer.Dispose();
        _art.Dispose();
        Data.Dispose();
    }
}

/// <summary>The real renderer, noting every image it hands out with pixels of their own and whether it was disposed.</summary>
internal sealed class WatchedRenderer(IOffscreenRenderer inner) : IOffscreenRenderer
{
    private readonly List<Watched> _owned = new();

    public IReadOnlyList<Watched> Owned
    {
        get { lock (_owned) return _owned.ToList(); }
    }

    public OffscreenImage Render(ViewSnapshot view, int width, int height) => inner.Render(view, width, height);

    public OwnedImage RenderOwned(ViewSnapshot view, int width, int height)
    {
        var image = new Watched(inner.RenderOwned(view, width, height));
        lock (_owned) _owned.Add(image);
        return image;
    }

    internal sealed class Watched(OwnedImage inner) : OwnedImage
    {
        public int Disposals { get; private set; }

        public override ImagePixels Pixels => inner.Pixels;

        public override void Dispose()
        {
            Disposals++;
            inner.Dispose();
        }
    }
}
