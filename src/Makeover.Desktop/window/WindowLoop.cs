using System.Diagnostics;
using System.Runtime.InteropServices;
using Makeover.Desktop.Audio;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Rendering;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// The frames of a run in a window, from the first one until the run or the window ends. It is made
/// on another thread while the window opens, and takes the first frame's game step then, so that the
/// pictures that frame shows rasterize while the window comes up; making it speaks neither to the
/// window system nor to the GPU, and the audio device waits for the window's thread.
/// </summary>
internal sealed class WindowLoop : IDisposable
{
    /// <summary>Longest game step after a stall (a dragged window, a slow disk), so nothing jumps far; real time stays real.</summary>
    private const float MaxFrameTime = 0.1f;

    /// <summary>GPU upload time allowed per frame for pictures that finished rasterizing.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>How long the first frame may wait for the pictures it shows, so it does not come up empty.</summary>
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromMilliseconds(500);

    /// <summary>The window's place is noted twice a second and as the game ends: asking for it waits for the window system.</summary>
    private const int PlacementEveryFrames = 30;

    /// <summary>While the game is paused the window is looked at ten times a second, and drawn again only now and then.</summary>
    private const double PausedWait = 0.1;
    private const int PausedFramesPerDrawing = 5;

    private readonly SceneEngine _engine;
    private readonly RunSession _session;
    private readonly RasterQueue _raster;
    private readonly ArtTextures _art;
    private readonly TextPainter _painter;
    private readonly TextTextures _text;
    private readonly ImageTextures _images = new();
    private readonly SceneDrawer _drawer;
    private readonly FullScreenSwitch _fullScreen = new();
    private readonly CursorSwitch _cursor = new();
    private readonly FocusPause _pause;
    private readonly WindowPlacement _placement;
    private readonly FramePacer _pacer = new(60);
    private readonly ScaleWatcher _scale;
    private Letterbox _view;
    private readonly WindowWatch? _watch;
    private readonly WindowFrame _shown = new();
    private readonly MemoryRelease _release = new();
    private readonly Action<Scene> _sceneLoaded;

    public WindowLoop(SceneEngine engine, RunSession session, int windowWidth, int windowHeight, WindowWatch? watch = null)
    {
        _watch = watch;
        _engine = engine;
        _session = session;
        _view = Letterbox.Fit(windowWidth, windowHeight);
        _scale = new ScaleWatcher(_view.Scale);
        _raster = new RasterQueue(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
        _raster.HoldLater(true);
        _art = new ArtTextures(engine.Assets, _raster, _scale.ArtScale);
        _painter = new TextPainter(engine.Assets.FontPath);
        _text = new TextTextures(_painter);
        _drawer = new SceneDrawer(_art, _text, _images) { Recorded = watch == null ? null : _shown.Quads };
        // The window never waits for background work: results are taken at the first frame they are ready.
        engine.Background.WaitEachFrame = false;
        _sceneLoaded = _ =>
        {
            _art.SceneChanged();
            _release.WorkStarted();
        };
        engine.Scenes.SceneLoaded += _sceneLoaded;
        _pause = new FocusPause(engine);
        _placement = new WindowPlacement(engine.Preferences);
        FullScreenSwitch.Restore(engine);
        (engine.Audio as RaylibAudio)?.Hold();
        // No input can come before the window is open, so the first frame's step needs none.
        Step(1 / 60f);
        _drawer.Request(engine, _view);
    }

    /// <summary>Puts the window where the player last left it, once it is open.</summary>
    public void PlaceWindow()
    {
        var monitors = new List<System.Drawing.Rectangle>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new System.Drawing.Rectangle((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        if (_placement.Stored(monitors) is not { } stored) return;
        Raylib.SetWindowSize(stored.Width, stored.Height);
        Raylib.SetWindowPosition(stored.X, stored.Y);
    }

    public SceneEngine Engine => _engine;

    /// <summary>Runs the frames on the window's thread, with the window's input.</summary>
    public void Run(WindowInput input)
    {
        var clock = Stopwatch.StartNew();
        float measured = 1 / 60f;
        bool first = true;
        var requested = _view; // the view the first frame's pictures were asked for, before the window opened
        int pausedFrames = 0;
        while (first || (!_session.Finished && !Raylib.WindowShouldClose()))
        {
            // A paused game runs no frames: the window is only kept up to date and watched for the player's return.
            if (!first && _pause.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
            {
                input.Drop(_engine.Input);
                if (pausedFrames++ % PausedFramesPerDrawing == 0) DrawFrame(capture: false);
                else Raylib.PollInputEvents();
                Raylib.WaitTime(PausedWait);
                clock.Restart();
                measured = 1 / 60f;
                continue;
            }
            pausedFrames = 0;

            // Input first, then the window's own keys and size, then the game's step, then drawing (the
            // first frame's step was taken before the window opened).
            _view = CurrentView();
            input.Queue(_engine.Input, _view);
            if (input.WasPressed(KeyboardKey.M)) _engine.Sound.ToggleAll();
            _fullScreen.Update(_engine, input);
            if (_engine.Time.FrameCount % PlacementEveryFrames == 0) TrackPlacement();
            _cursor.Update(_engine.Screen);
            if (_scale.Update(_view.Scale, measured)) _art.ChangeScale(_scale.ArtScale);
            if (!first) Step(measured);

            if (first)
            {
                // The window may have been given the size the player left it at.
                if (_view != requested) _drawer.Request(_engine, _view);
                _art.WaitForUrgent(FirstFrameWait);
            }
            DrawFrame(capture: false);
            if (first) _engine.Log.Info("First frame drawn");
            _release.AfterFrame(_raster.Idle);
            Watch();
            if (_watch is not { Unpaced: true }) Raylib.WaitTime(_pacer.WaitAfterFrame(Raylib.GetTime()));
            if (first)
            {
                // Everything else is rasterized ahead of need, so later scenes show complete at once.
                _raster.HoldLater(false);
                _art.Prepare(AllArtKeys(_engine.Assets.Root));
                // Drawn here, on the window's thread, after the first frame, which need not wait for it.
                WindowIcon.Apply(_engine.Assets);
                // So does opening the audio device: what the first frame started is heard from the second.
                (_engine.Audio as RaylibAudio)?.Release();
                // A native function is bound at its first call, which allocates; textures are first unloaded only later.
                Marshal.Prelink(typeof(Raylib).GetMethod(nameof(Raylib.UnloadTexture))!);
                first = false;
            }
            measured = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
        }
        TrackPlacement();
        _placement.Save();
        _session.Finish(() => DrawFrame(capture: true));
    }

    /// <summary>The engine's frame between the session's two steps.</summary>
    private void Step(float measured)
    {
        _session.BeforeFrame();
        _engine.RunFrame(_session.FrameTime(Math.Min(measured, MaxFrameTime)), _session.RealFrameTime(measured));
        _session.AfterFrame();
        _engine.Audio.Update();
    }

    /// <summary>Notes the window's place while it is not full screen (asking for it waits for the window system).</summary>
    private void TrackPlacement()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) _placement.Track(WindowBounds());
    }

    private static System.Drawing.Rectangle WindowBounds()
    {
        var at = Raylib.GetWindowPosition();
        return new System.Drawing.Rectangle((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Draws one frame; with capture, reads the view back before the frame is shown.</summary>
    private OffscreenImage? DrawFrame(bool capture)
    {
        _art.Upload(UploadBudget);
        Raylib.BeginDrawing();
        _drawer.Draw(_engine, _view);
        if (_pause.Paused) PauseVeil.Draw(_view);
        var image = capture ? FramebufferCapture.Read(_view) : null;
        Raylib.EndDrawing();
        _text.EndFrame();
        _images.EndFrame();
        return image;
    }

    private void Watch()
    {
        if (_watch?.FrameShown is not { } shown) return;
        _shown.Screens = _drawer.ScreensDrawn;
        _shown.View = _view;
        _shown.ArtBytes = _art.Bytes;
        _shown.ArtSettled = _raster.Idle;
        shown(_shown);
    }

    private static Letterbox CurrentView() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static IEnumerable<string> AllArtKeys(string assetsRoot)
    {
        var art = Path.Combine(assetsRoot, "art");
        if (!Directory.Exists(art)) return Array.Empty<string>();
        return Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(art, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
    }

    public void Dispose()
    {
        _engine.Scenes.SceneLoaded -= _sceneLoaded;
        _raster.Dispose();
        _art.Dispose();
        _text.Dispose();
        _images.Dispose();
        _painter.Dispose();
    }
}
