/*
 * Checks, on an engine with an empty scene, that taking a back press hides it for as long as the
 * key stays down, and that the press after the release shows again.
 */
using Makeover.Platform.Input;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Input;

public sealed class BackKeyTests
{
    [Fact]
    public void ATakenPressStaysHiddenWhileItIsHeldAndTheNextPressIsSeen()
    {
        var fixture = new EngineFixture(_ => { });
        var input = fixture.Engine.Input;
        input.Queue(new InputEvent(InputKind.BackDown));
        fixture.Step();
        Assert.True(input.BackHeld);

        input.TakeBack();
        Assert.False(input.BackHeld);
        fixture.Step(3);
        Assert.False(input.BackHeld);

        input.Queue(new InputEvent(InputKind.BackUp));
        fixture.Step();
        // Taken with the key already up, so there is nothing to hide and the press queued next
        // must still be seen.
        input.TakeBack();
        input.Queue(new InputEvent(InputKind.BackDown));
        fixture.Step();
        Assert.True(input.BackHeld);
    }
}
