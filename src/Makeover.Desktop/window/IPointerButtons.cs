using System.Numerics;

namespace Makeover.Desktop.Window;

/// <summary>
/// Every press and release of the left mouse button in the game's window, in order, however close
/// together they come (Raylib only looks at the button once a frame, so a touchpad tap, whose press and
/// release arrive together, would slip between two looks). One for each window system that allows it.
/// </summary>
public interface IPointerButtons : IDisposable
{
    /// <summary>
    /// Adds the presses (true) and releases (false) since the last call, in order: presses only where
    /// they were made on the game's view, releases wherever they were. Where the source knows the
    /// pointer's place in the window's pixels better than the window library, it sets it.
    /// </summary>
    void Read(List<bool> transitions, ref Vector2 pointer);
}

public static class PointerButtons
{
    /// <summary>The source for this window system, or null where there is none (the button is then looked at once a frame).</summary>
    public static IPointerButtons? Open() => (IPointerButtons?)X11PointerButtons.TryOpen() ?? Win32PointerButtons.TryOpen();
}
