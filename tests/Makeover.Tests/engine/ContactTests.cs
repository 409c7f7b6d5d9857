/*
 * Checks when the physics world tells components that two box colliders touch. Most tests build a
 * Feature and a Tool with Pair, advance the engine in frames of 0.02 s, which is one physics step,
 * and compare the lines that the Feature's ContactLog gathered. Its callback options let a test
 * change the scene in the middle of a contact. Gravity on a rigid body is checked at the end.
 */
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class ContactTests
{
    /// <summary>
    /// Writes down each contact it is told about. The line is added before any option runs, so a
    /// begin stays on record even when the callback then destroys or hides something.
    /// </summary>
    private sealed class ContactLog : Component, IContactHandler
    {
        public readonly List<string> Steps = new();
        public Action<BoxCollider>? OnBeginDo;
        public bool DestroySelfOnBegin;
        public bool AttachLogOnBegin;
        /// <summary>
        /// The log added by the latest begin while AttachLogOnBegin is set, otherwise null. Its own
        /// options are off, so it attaches no further logs.
        /// </summary>
        public ContactLog? Attached;

        public void OnContactBegin(BoxCollider other)
        {
            Steps.Add($"begin {other.Owner.Name}");
            OnBeginDo?.Invoke(other);
            if (DestroySelfOnBegin) Owner.Destroy();
            if (AttachLogOnBegin) Attached = Owner.AddComponent<ContactLog>();
        }

        public void OnContactStay(BoxCollider other) => Steps.Add($"stay {other.Owner.Name}");
    }

    /// <summary>
    /// Feature covers x from −0.5 to 0.5 and Tool from 0.4 + gap, so they overlap by 0.1 at gap 0
    /// and only share an edge at gap 0.1. The log sits on Feature, which is why its lines name
    /// Tool.
    /// </summary>
    private static EngineFixture Pair(bool body, out ContactLog log, float gap = 0)
    {
        // A lambda cannot capture an out parameter, so the log passes through this local.
        ContactLog? made = null;
        var fixture = new EngineFixture(s =>
        {
            var feature = s.Create("Feature");
            feature.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
            made = feature.AddComponent<ContactLog>();
            var tool = s.Create("Tool");
            tool.LocalPosition = new Vector3(0.9f + gap, 0, 0);
            tool.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
            if (body) tool.AddComponent<RigidBody>();
        });
        log = made!;
        return fixture;
    }

    [Fact]
    public void ContactsBeginOnceAndStayEveryPhysicsStep()
    {
        var fixture = Pair(body: true, out var log);
        fixture.Step(3, 0.02f);
        // The first step tells both begin and stay, so three steps give four lines.
        Assert.Equal(new[] { "begin Tool", "stay Tool", "stay Tool", "stay Tool" }, log.Steps);
    }

    [Theory]
    [InlineData(false, 0f)]   // two colliders without a rigid body never touch
    [InlineData(true, 0.1f)]  // edges that only meet do not overlap
    [InlineData(true, 0.5f)]
    public void NoContactWithoutABodyOrWithoutOverlap(bool body, float gap)
    {
        var fixture = Pair(body, out var log, gap);
        fixture.Step(3, 0.02f);
        Assert.Empty(log.Steps);
    }

    [Fact]
    public void PhysicsRunsInFixedStepsWhateverTheFrameTime()
    {
        var fixture = Pair(body: true, out var log);
        fixture.Step(6, 1 / 60f); // 0.1 s: five steps
        Assert.Equal(5, fixture.Engine.Physics.StepCount);
        Assert.Equal(5, log.Steps.Count(s => s.StartsWith("stay")));
    }

    /// <summary>
    /// At 0.02 s a step, 0.5 s holds 25 steps and 1 s holds 50. A 3 s frame would hold 150 but must
    /// stop at 51.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]  // the longest frame the hosts accept: contacts keep game speed
    [InlineData(3f, 51)]  // an engine given a longer frame drops the rest
    public void ALongFrameRunsEveryStepItHoldsUpToTheLongestFrame(float frame, int steps)
    {
        var fixture = Pair(body: true, out var log);
        fixture.Step(1, frame);
        Assert.Equal(steps, fixture.Engine.Physics.StepCount);
        Assert.Equal(steps, log.Steps.Count(s => s.StartsWith("stay")));
    }

    [Fact]
    public void AContactThatEndsAndComesBackBeginsAgain()
    {
        var fixture = Pair(body: true, out var log);
        fixture.Step(1, 0.02f);
        var tool = fixture.Find("Tool");
        // Moving Tool away adds no line, as handlers hear only begin and stay; the end of the
        // contact shows in the second begin.
        tool.LocalPosition = new Vector3(5, 0, 0);
        fixture.Step(1, 0.02f);
        tool.LocalPosition = new Vector3(0.5f, 0, 0);
        fixture.Step(1, 0.02f);
        Assert.Equal(new[] { "begin Tool", "stay Tool", "begin Tool", "stay Tool" }, log.Steps);
    }

    // Pairs in the order the colliders came, the earlier one first; each pair tells its first collider, then its second.
    [Theory]
    [InlineData("BD", "A-B B-A A-D D-A B-C C-B B-D D-B C-D D-C")] // bodies between and last: A and C never meet
    [InlineData("A", "A-B B-A A-C C-A A-D D-A")]
    [InlineData("D", "A-D D-A B-D D-B C-D D-C")]
    [InlineData("", "")]
    public void EveryOverlappingPairWithABodyIsToldInTheOrderTheCollidersCame(string bodies, string told)
    {
        var heard = new List<string>();
        var fixture = new EngineFixture(s =>
        {
            // The four boxes share one place, so they all overlap and only the bodies decide which
            // pairs count. With bodies "BD", A and C have none and their pair is left out; with no
            // bodies, nothing is heard and the joined text is empty.
            foreach (var name in new[] { "A", "B", "C", "D" })
            {
                var o = s.Create(name);
                o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
                o.AddComponent<ContactLog>().OnBeginDo = other => heard.Add($"{name}-{other.Owner.Name}");
                if (bodies.Contains(name)) o.AddComponent<RigidBody>();
            }
        });

        fixture.Step(1, 0.02f);

        Assert.Equal(told, string.Join(" ", heard));
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object hidden")]
    [InlineData("body off")]
    public void AContactThatSitsOutAStepBeginsAgain(string sitOut)
    {
        var fixture = Pair(body: true, out var log);
        fixture.Step(1, 0.02f);
        var tool = fixture.Find("Tool");
        // Applies the one change that the row names, in either direction, so the same sequence
        // serves all three cases.
        void Switch(bool on)
        {
            if (sitOut == "collider off") tool.GetComponent<BoxCollider>()!.Enabled = on;
            else if (sitOut == "object hidden") tool.SetActive(on);
            else tool.GetComponent<RigidBody>()!.Enabled = on;
        }
        // One step passes without the contact and logs nothing. Two more follow after switching
        // back, so a fresh begin and two stays are expected.
        Switch(false);
        fixture.Step(1, 0.02f);
        Switch(true);
        fixture.Step(2, 0.02f);
        Assert.Equal(new[] { "begin Tool", "stay Tool", "begin Tool", "stay Tool", "stay Tool" }, log.Steps);
    }

    [Fact]
    public void ContactsLastWhileMoreCollidersJoinTheHeap()
    {
        // Enough colliders joining one by one that the world's bookkeeping has to grow while the first contacts last.
        var fixture = Pair(body: true, out var log);
        for (int i = 0; i < 40; i++)
        {
            var extra = fixture.Engine.CreateObject($"Extra {i}");
            // Each extra covers x from −1 to 0 and overlaps Feature, but neither has a rigid body,
            // and Tool begins further right at 0.4. The extras therefore fill the world without
            // making contacts of their own.
            extra.LocalPosition = new Vector3(-0.5f, 0, 0);
            extra.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
            fixture.Step(1, 0.02f);
        }
        var withTool = log.Steps.Where(s => s.EndsWith(" Tool")).ToArray();
        // Each of the 40 frames is one step, so an unbroken contact gives a single begin and 40
        // stays.
        Assert.Equal(new[] { "begin Tool" }.Concat(Enumerable.Repeat("stay Tool", 40)), withTool);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object hidden")]
    [InlineData("collider removed")]
    [InlineData("object destroyed")]
    [InlineData("moved under a hidden parent")]
    public void ACallbackThatTakesAColliderOutEndsItsContactAtOnce(string how)
    {
        var fixture = Pair(body: true, out var log);
        // An inactive parent for the last case: Tool stays switched on itself but becomes inactive
        // by moving beneath it.
        var hidden = fixture.Engine.CreateObject("Hidden");
        hidden.SetActive(false);
        log.OnBeginDo = other =>
        {
            if (how == "collider off") other.Enabled = false;
            else if (how == "object hidden") other.Owner.SetActive(false);
            else if (how == "collider removed") other.Owner.RemoveComponent(other);
            else if (how == "object destroyed") other.Owner.Destroy();
            else other.Owner.SetParent(hidden);
        };
        fixture.Step(2, 0.02f);
        // Not even the stay of the same step may follow the begin, and the second step must add
        // nothing.
        Assert.Equal(new[] { "begin Tool" }, log.Steps);
    }

    [Fact]
    public void AHandlerAttachedInAContactCallbackGetsThatContactAtOnce()
    {
        var fixture = Pair(body: true, out var log);
        log.AttachLogOnBegin = true;
        fixture.Step(2, 0.02f);
        // The new log was attached while the begin was being told, yet it must hear that begin as
        // well as the stay of both steps.
        Assert.Equal(new[] { "begin Tool", "stay Tool", "stay Tool" }, log.Attached!.Steps);
    }

    [Fact]
    public void AnObjectDestroyedInAContactCallbackGetsNoFurtherContacts()
    {
        // A pimple that pops on its first touch must not pop again for a second tool or a second step.
        var fixture = Pair(body: true, out var log);
        log.DestroySelfOnBegin = true;
        var second = fixture.Engine.CreateObject("Second tool");
        // The second tool covers x from −1.4 to −0.4 and overlaps Feature from the left, so it
        // would be told too if Feature outlived its first contact.
        second.LocalPosition = new Vector3(-0.9f, 0, 0);
        second.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
        second.AddComponent<RigidBody>();
        fixture.Step(1, 0.04f); // two physics steps in one frame
        Assert.Equal(new[] { "begin Tool" }, log.Steps);
    }

    [Fact]
    public void GravityPullsARigidBodyDown()
    {
        var fixture = new EngineFixture(s => s.Create("Pimple").AddComponent<RigidBody>().UseGravity = true);
        fixture.Step(50, 0.02f); // one second
        // Free fall at 9.81 gives 4.9 units in one second. Fifty separate steps land between about
        // 4.81 and 5.0, depending on whether speed or position is updated first, and the range
        // admits both.
        Assert.InRange(fixture.Find("Pimple").Position.Y, -5.1f, -4.8f);
    }
}
