using Makeover.Game.App;

namespace Makeover.Tests.App;

internal sealed class FakeInterstitial : IInterstitial
{
    public bool IsReady { get; set; }
    public int Shows { get; private set; }

    public void Show() => Shows++;
}
