using Makeover.Platform.Engine;

namespace Makeover.Desktop.Window;

/// <summary>
/// Pauses the game while its window is minimised or has lost the focus: the host runs no frames then
/// (game time stands still) and every sound is held where it is, to go on from there when the player
/// comes back.
/// </summary>
public sealed class FocusPause
{
    private readonly SceneEngine _engine;

    public FocusPause(SceneEngine engine) => _engine = engine;

    public bool Paused { get; private set; }

    /// <summary>Follows the window's state; true while the game is paused.</summary>
    public bool Update(bool focused, bool minimised)
    {
        bool pause = !focused || minimised;
        if (pause == Paused) return Paused;
        Paused = pause;
        _engine.Audio.SetPaused(pause);
        string time = _engine.Time.TimeSinceStart.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
        _engine.Log.Info(pause
            ? $"The window is {(minimised ? "minimised" : "out of focus")}: the game pauses at {time} s of game time"
            : $"The window is back: the game goes on from {time} s of game time");
        return Paused;
    }
}
