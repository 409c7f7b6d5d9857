using System.Drawing;
using Makeover.Platform.Engine;

namespace Makeover.Desktop.Window;

/// <summary>
/// The window's size and place, kept in the preferences ("WindowX", "WindowY", "WindowWidth",
/// "WindowHeight") when the game ends, and given back at the next start where they still fit: at
/// least a quarter of the design screen, and its top edge on one of the monitors (so the title bar
/// can be reached). Only a window's own placement is kept, never the full screen's.
/// </summary>
public sealed class WindowPlacement
{
    public const string X = "WindowX", Y = "WindowY", Width = "WindowWidth", Height = "WindowHeight";

    /// <summary>So much of the window's top edge must lie on a monitor.</summary>
    private const int ReachableEdge = 64;

    private readonly Preferences _preferences;
    private Rectangle? _windowed;

    public WindowPlacement(Preferences preferences) => _preferences = preferences;

    /// <summary>The stored placement, when it fits one of these monitors.</summary>
    public Rectangle? Stored(IReadOnlyList<Rectangle> monitors)
    {
        if (!_preferences.HasKey(Width) || !_preferences.HasKey(Height)) return null;
        var stored = new Rectangle(_preferences.GetInt(X), _preferences.GetInt(Y), _preferences.GetInt(Width), _preferences.GetInt(Height));
        if (stored.Width < Screen.DesignWidth / 4 || stored.Height < Screen.DesignHeight / 4) return null;
        var edge = new Rectangle(stored.X, stored.Y, Math.Min(stored.Width, ReachableEdge), 1);
        foreach (var monitor in monitors)
            if (monitor.Contains(edge) && stored.Width <= monitor.Width && stored.Height <= monitor.Height) return stored;
        return null;
    }

    /// <summary>Notes where the window is while it is not full screen.</summary>
    public void Track(Rectangle windowed) => _windowed = windowed;

    /// <summary>Keeps the last windowed placement, where it changed.</summary>
    public void Save()
    {
        if (_windowed is not { } w) return;
        foreach (var (key, value) in new[] { (X, w.X), (Y, w.Y), (Width, w.Width), (Height, w.Height) })
            if (!_preferences.HasKey(key) || _preferences.GetInt(key) != value) _preferences.SetInt(key, value);
    }
}
