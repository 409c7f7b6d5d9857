namespace Makeover.Desktop.Window;

/// <summary>
/// What a benchmark asks of a window run: frames as fast as they come instead of paced to 60 a
/// second, and a look at each frame once it is shown.
/// </summary>
public sealed class WindowWatch
{
    public bool Unpaced { get; init; }

    /// <summary>Called on the main thread after each frame is shown, between two frames, so Raylib may be used in it.</summary>
    public Action<WindowFrame>? FrameShown { get; init; }
}

/// <summary>The frame the window has just shown (one object, refilled for every frame).</summary>
public sealed class WindowFrame
{
    /// <summary>Its quads in drawing order.</summary>
    // Room made up front, so that recording a frame with more quads than any before it allocates nothing.
    public List<DrawnQuad> Quads { get; } = new(1024);

    /// <summary>Pixels its quads filled, in screens (views) of pixels.</summary>
    public float Screens { get; internal set; }

    public Letterbox View { get; internal set; }

    /// <summary>Texture memory of the art.</summary>
    public long ArtBytes { get; internal set; }

    /// <summary>True when no art is being rasterized or waits to be uploaded.</summary>
    public bool ArtSettled { get; internal set; }
}
