/*
 * Stands in for a real banner by turning Show and Hide into counters a test can read, while Load
 * and Discard do nothing. The event accessors are empty, so handlers are dropped and no banner
 * event is raised.
 */
using Makeover.Platform.Ads;

namespace Makeover.Tests.App;

/// <summary>A banner that only counts how often it was shown and hidden.</summary>
internal sealed class FakeBanner : IBanner
{
    public int Shows { get; private set; }
    public int Hides { get; private set; }

    public event Action? Loaded { add { } remove { } }
    public event Action<string>? LoadFailed { add { } remove { } }
    public event Action? Opened { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? LeftGame { add { } remove { } }

    public void Load(AdQuery query) { }
    public void Show() => Shows++;
    public void Hide() => Hides++;
    public void Discard() { }
}
