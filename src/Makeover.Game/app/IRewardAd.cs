namespace Makeover.Game.App;

/// <summary>An advertisement that rewards the player for watching it, shown once it has finished loading.</summary>
public interface IRewardAd
{
    bool IsReady { get; }
    void Show();
}
