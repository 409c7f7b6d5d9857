namespace Makeover.Platform.Ads;

/// <summary>A full-screen ad shown between scenes once it has loaded; it can be shown once.</summary>
public interface IInterstitial
{
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftGame;

    bool IsLoaded { get; }

    void Load(AdQuery query);

    /// <summary>Shows the ad if it has loaded; otherwise nothing happens.</summary>
    void Show();

    /// <summary>Takes the ad off the screen for good; it raises no more events.</summary>
    void Discard();
}
