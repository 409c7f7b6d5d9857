using System.Collections.Immutable;

namespace Makeover.Platform.Ads;

/// <summary>What an ad load asks for: keywords that describe the game, and extra key-value settings.</summary>
public sealed record AdQuery
{
    public static AdQuery Empty { get; } = new();

    public ImmutableArray<string> Keywords { get; init; } = ImmutableArray<string>.Empty;
    public ImmutableSortedDictionary<string, string> Extras { get; init; } = ImmutableSortedDictionary<string, string>.Empty;

    public AdQuery WithKeyword(string keyword) => this with { Keywords = Keywords.Add(keyword) };

    public AdQuery WithExtra(string key, string value) => this with { Extras = Extras.SetItem(key, value) };
}
