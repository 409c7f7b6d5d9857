/*
 * Compares Require with its lenient counterparts: it returns the same instance as Find or
 * GetComponent when there is one, and throws a message naming what is missing when there is none.
 */
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class LookupTests
{
    /// <summary>
    /// Built anew for each test; "Parent" has a SpriteRenderer and no TextLabel, which the failing
    /// lookup needs.
    /// </summary>
    private readonly EngineFixture _fixture = new(s => s.Create("Parent").AddComponent<SpriteRenderer>());

    [Fact]
    public void ARequiredObjectOrComponentIsFoundAsByFind()
    {
        var parent = _fixture.Engine.Require("Parent");
        Assert.Same(_fixture.Engine.Find("Parent"), parent);
        Assert.Same(parent.GetComponent<SpriteRenderer>(), parent.Require<SpriteRenderer>());
    }

    [Fact]
    public void AMissingObjectOrComponentIsAnErrorThatNamesIt()
    {
        // The name is misspelt on purpose, and the message must repeat it as it was asked for.
        var missing = Assert.Throws<InvalidOperationException>(() => _fixture.Engine.Require("Parnet"));
        Assert.Equal("no object \"Parnet\" in scene \"Main\"", missing.Message);
        var noPart = Assert.Throws<InvalidOperationException>(() => _fixture.Find("Parent").Require<TextLabel>());
        Assert.Equal("\"Parent\" has no TextLabel", noPart.Message);
    }
}
