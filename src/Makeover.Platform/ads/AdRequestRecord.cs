namespace Makeover.Platform.Ads;

/// <summary>One load that the house service was asked for: the frame, the kind of ad, its unit and the query.</summary>
public sealed record AdRequestRecord(
    long Frame,
    string Kind,
    string Unit,
    IReadOnlyList<string> Keywords,
    IReadOnlyDictionary<string, string> Extras);
