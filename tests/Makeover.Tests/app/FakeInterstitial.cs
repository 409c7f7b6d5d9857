using Makeover.Platform.Ads;

namespace Makeover.Tests.App;

/// <summary>An interstitial whose loaded state the test sets, and that counts how often it was shown.</summary>
internal sealed class FakeInterstitial : IInterstitial
{
    public bool IsLoaded { get; set; }
    public int Shows { get; private set; }

    public event Action? Loaded { add { } remove { } }
    public event Action<string>? LoadFailed { add { } remove { } }
    public event Action? Opened { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? LeftGame { add { } remove { } }

    public void Load(AdQuery query) { }
    public void Show() => Shows++;
    public void Discard() { }
}
