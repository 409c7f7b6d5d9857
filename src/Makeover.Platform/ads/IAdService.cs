namespace Makeover.Platform.Ads;

/// <summary>
/// The advertising service the game asks for ads. It calls back only on the game's main thread, at the
/// start of a frame (<see cref="Engine.MainThreadCalls"/>), never in the middle of a component's step.
/// </summary>
public interface IAdService
{
    /// <summary>Gets the service ready; <paramref name="done"/> is called once it is. Each call starts again and calls back once.</summary>
    void Initialize(Action done);

    /// <summary>Whether the service's partner network may use personal data (the player's consent).</summary>
    bool PartnerConsent { get; set; }

    /// <summary>A banner for the ad unit, across the whole width of the screen along the given edge; hidden until it has loaded.</summary>
    IBanner CreateBanner(string unit, BannerEdge edge);

    IInterstitial CreateInterstitial(string unit);

    IRewardAd CreateRewardAd(string unit);
}
