/*
 * Checks calling a component method by its name through SceneObject.CallHandler: which methods
 * answer, what happens to the value they return, and what is logged when nothing answers. Most
 * tests put two StepRecorders on one object and read the shared journal, where the order of
 * entries shows the order of calls. Greeter and its relatives supply method shapes that
 * StepRecorder lacks.
 */
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class HandlerCallTests
{
    /// <summary>
    /// The journal is static and xUnit constructs the class anew for each test case, so a fresh
    /// list here keeps entries of an earlier case out of the expected ones.
    /// </summary>
    public HandlerCallTests() => StepRecorder.Journal = new();

    private static EngineFixture TwoRecorders()
    {
        var fixture = new EngineFixture(s =>
        {
            var target = s.Create("Target");
            target.AddComponent<StepRecorder>().Label = "a";
            target.AddComponent<StepRecorder>().Label = "b";
        });
        // Frame 1 gets the wake, enable, start and frame entries out of the way before the journal
        // is cleared. That is why entries made by a handler call carry the number 1.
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
        // A null in the case data means a call without an argument, not a call that passes null.
        // The two overloads look for different signatures.
        if (argument is { } a) target.CallHandler(name, a); else target.CallHandler(name);
        Assert.Equal(expected, StepRecorder.Journal);
    }

    [Theory]
    [InlineData("NoSuchHandler", 1, "no component of \"Target\" has a public handler NoSuchHandler(int)")]
    [InlineData("PingWith", null, "no component of \"Target\" has a public handler PingWith()")]
    [InlineData("GetType", null, "no component of \"Target\" has a public handler GetType()")] // every object has it: no handler
    [InlineData("Ping", null, null)]
    public void AHandlerThatNothingOffersIsNamedInAWarning(string name, int? argument, string? warning)
    {
        var fixture = TwoRecorders();
        var target = fixture.Find("Target");
        // Resolves has to agree with the call that follows: true just where no warning is
        // expected.
        Assert.Equal(warning == null, HandlerCalls.Resolves(target, name, argument.HasValue));
        if (argument is { } a) target.CallHandler(name, a); else target.CallHandler(name);
        var warnings = fixture.Engine.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
        // The whole list is compared, so one call that finds no handler gives one warning, not one
        // per component.
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning }, warnings);
    }

    [Fact]
    public void AHandlerThatIsASequenceStartsRunning()
    {
        var fixture = TwoRecorders();
        fixture.Find("Target").CallHandler("Ticks");
        fixture.Step();
        // Both sequences run to their first wait inside CallHandler, still in frame 1. In frame 2
        // the frame steps of both components come before either sequence resumes, hence frame,
        // frame, tick1, tick1.
        Assert.Equal(new[] { "1:a.tick0", "1:b.tick0", "2:a.frame", "2:b.frame", "2:a.tick1", "2:b.tick1" }, StepRecorder.Journal);
    }

    /// <summary>Handlers of every shape a public method can have: inherited, returning a value, adding a component.</summary>
    private class Greeter : Component
    {
        public void Inherited() => StepRecorder.Journal.Add("inherited");

        public bool Answer()
        {
            StepRecorder.Journal.Add("answer");
            return true;
        }

        /// <summary>
        /// A string can be enumerated but is not an IEnumerator, so this return value must not be
        /// taken for a sequence.
        /// </summary>
        public string Named(int n)
        {
            StepRecorder.Journal.Add($"named{n}");
            return "not a sequence";
        }

        public void AddLate()
        {
            StepRecorder.Journal.Add("add");
            // LateGreeter has a method of the same name, so a call that walked the growing
            // component list would also journal "late".
            Owner.AddComponent<LateGreeter>();
        }
    }

    private sealed class DerivedGreeter : Greeter;

    private sealed class LateGreeter : Component
    {
        public void AddLate() => StepRecorder.Journal.Add("late");
    }

    [Theory]
    [InlineData("Inherited", null, new[] { "inherited" })]
    [InlineData("Answer", null, new[] { "answer" })]      // what a handler returns is dropped unless it is a sequence
    [InlineData("Named", 4, new[] { "named4" })]
    [InlineData("AddLate", null, new[] { "add" })]        // a component a handler adds is not called in the same call
    public void EveryPublicMethodOfTheRightShapeIsAHandler(string name, int? argument, string[] expected)
    {
        // No frame is stepped here and Greeter journals nothing by itself, so the journal needs no
        // clearing. The component is a DerivedGreeter, which makes each handler in the cases an
        // inherited one.
        var fixture = new EngineFixture(s => s.Create("Target").AddComponent<DerivedGreeter>());
        var target = fixture.Find("Target");
        if (argument is { } a) target.CallHandler(name, a); else target.CallHandler(name);
        Assert.Equal(expected, StepRecorder.Journal);
        Assert.DoesNotContain(fixture.Engine.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(0, fixture.Engine.Sequences.Count);
    }

    [Fact]
    public void ARemovedComponentIsNotCalled()
    {
        var fixture = TwoRecorders();
        var target = fixture.Find("Target");
        // GetComponent gives the first recorder, "a". No frame runs before the call, so "a" has to
        // be passed over while its removal is still pending.
        target.RemoveComponent(target.GetComponent<StepRecorder>()!);
        target.CallHandler("Ping");
        Assert.Equal(new[] { "1:b.ping" }, StepRecorder.Journal);
    }
}
