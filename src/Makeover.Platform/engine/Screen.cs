namespace Makeover.Platform.Engine;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait }

/// <summary>
/// The design screen that the game sees: always 960 x 640 pixels, origin at the top left, y down. The
/// window host letterboxes it into the real window and converts pointer positions into it.
/// </summary>
public sealed class Screen
{
    public const int DesignWidth = 960;
    public const int DesignHeight = 640;

    public int Width => DesignWidth;
    public int Height => DesignHeight;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The game's wish for full screen; the window host applies it.</summary>
    public bool FullScreen { get; set; }

    public bool CursorVisible { get; set; } = true;
}
