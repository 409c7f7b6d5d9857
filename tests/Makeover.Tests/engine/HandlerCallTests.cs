using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class HandlerCallTests
{
    public HandlerCallTests() => StepRecorder.Journal = new();

    private static EngineFixture TwoRecorders()
    {
        var fixture = new EngineFixture(s =>
        {
            var target = s.Create("Target");
            target.AddComponent<StepRecorder>().Label = "a";
            target.AddComponent<StepRecorder>().Label = "b";
        });
        fixture.Step();
        StepRecorder.Journal.Clear();
        return fixture;
    }

    [Theory]
    [InlineData("Ping", null, new[] { "1:a.ping", "1:b.ping" })]
    [InlineData("PingWith", 7, new[] { "1:a.ping7", "1:b.ping7" })]
    [InlineData("PingWith", null, new string[0])] // an int handler is not called without its argument
    [InlineData("Ping", 3, new string[0])]        // nor a plain handler with one
    [InlineData("NoSuchHandler", 1, new string[0])]
    [InlineData("OnStart", null, new string[0])]  // only public handlers answer
    public void HandlersAreCalledByExactNameOnEveryComponent(string name, int? argument, string[] expected)
    {
        var fixture = TwoRecorders();
        var target = fixture.Find("Target");
        if (argument is { } a) target.CallHandler(name, a); else target.CallHandler(name);
        Assert.Equal(expected, StepRecorder.Journal);
    }

    [Theory]
    [InlineData("NoSuchHandler", 1, "no component of \"Target\" has a public handler NoSuchHandler(int)")]
    [InlineData("PingWith", null, "no component of \"Target\" has a public handler PingWith()")]
    [InlineData("Ping", null, null)]
    public void AHandlerThatNothingOffersIsNamedInAWarning(string name, int? argument, string? warning)
    {
        var fixture = TwoRecorders();
        var target = fixture.Find("Target");
        Assert.Equal(warning == null, HandlerCalls.Resolves(target, name, argument.HasValue));
        if (argument is { } a) target.CallHandler(name, a); else target.CallHandler(name);
        var warnings = fixture.Engine.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning }, warnings);
    }

    [Fact]
    public void AHandlerThatIsASequenceStartsRunning()
    {
        var fixture = TwoRecorders();
        fixture.Find("Target").CallHandler("Ticks");
        fixture.Step();
        Assert.Equal(new[] { "1:a.tick0", "1:b.tick0", "2:a.frame", "2:b.frame", "2:a.tick1", "2:b.tick1" }, StepRecorder.Journal);
    }

    [Fact]
    public void ARemovedComponentIsNotCalled()
    {
        var fixture = TwoRecorders();
        var target = fixture.Find("Target");
        target.RemoveComponent(target.GetComponent<StepRecorder>()!);
        target.CallHandler("Ping");
        Assert.Equal(new[] { "1:b.ping" }, StepRecorder.Journal);
    }
}
