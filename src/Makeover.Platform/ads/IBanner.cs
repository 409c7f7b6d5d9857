namespace Makeover.Platform.Ads;

/// <summary>A strip of advertising along an edge of the screen. Once loaded it shows until hidden.</summary>
public interface IBanner
{
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftGame;

    void Load(AdQuery query);
    void Show();
    void Hide();

    /// <summary>Takes the banner off the screen for good; it raises no more events.</summary>
    void Discard();
}
