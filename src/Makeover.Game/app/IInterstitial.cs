namespace Makeover.Game.App;

/// <summary>A full-screen advertisement shown between scenes once it has finished loading.</summary>
public interface IInterstitial
{
    bool IsReady { get; }
    void Show();
}
