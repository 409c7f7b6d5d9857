namespace Makeover.Platform.Ads;

/// <summary>A full-screen ad that rewards the player for watching it to the end; it can be shown once.</summary>
public interface IRewardAd
{
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action? Opened;
    event Action<string>? ShowFailed;

    /// <summary>The player watched long enough to earn the reward; raised before <see cref="Closed"/>.</summary>
    event Action? Rewarded;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdQuery query);

    /// <summary>Shows the ad; <see cref="ShowFailed"/> follows when it has not loaded or another ad is on the screen.</summary>
    void Show();
}
