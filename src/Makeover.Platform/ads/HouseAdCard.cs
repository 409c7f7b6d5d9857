namespace Makeover.Platform.Ads;

/// <summary>
/// One house ad: the ad unit it fills, its picture (a scene of the game), the invitation written on it and
/// a small sticker of the activity.
/// </summary>
public sealed record HouseAdCard(string Unit, string Picture, string Text, string Sticker);
