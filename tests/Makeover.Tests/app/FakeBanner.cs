using Makeover.Game.App;

namespace Makeover.Tests.App;

internal sealed class FakeBanner : IBanner
{
    public int Shows { get; private set; }
    public int Hides { get; private set; }

    public void Show() => Shows++;
    public void Hide() => Hides++;
}
