/*
 * Checks the arithmetic between local and world placement, and the rules of the object tree it
 * rests on. A child's world values come from its parent's position, turn and scale; setting a
 * world position works back to a local one, and changing the parent keeps the world values. The
 * last two tests cover the tree itself: no cycles, and children looked up by index or exact name.
 */
using System.Numerics;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class TransformTests
{
    /// <summary>
    /// Turning goes through floating-point trigonometry, so values are compared by distance. For
    /// angles this is a plain number comparison: 359.9999 and 0 would count as far apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementFollowsTheParentsPositionTurnAndScale()
    {
        var fixture = new EngineFixture(s =>
        {
            var parent = s.Create("Parent");
            parent.LocalPosition = new Vector3(1, 2, 3);
            parent.LocalEulerAngles = new Vector3(0, 0, 90);
            parent.LocalScale = new Vector3(2, 2, 1);
            s.Create("Child", parent).LocalPosition = new Vector3(1, 0, 1);
        });
        var child = fixture.Find("Child");
        // The local (1, 0, 1) is scaled to (2, 0, 1), turned 90 degrees about z to (0, 2, 1), then
        // moved by (1, 2, 3) to (1, 4, 4).
        Near(new Vector3(1, 4, 4), child.Position);
        Near(new Vector3(0, 0, 90), child.EulerAngles);
        Near(new Vector3(2, 2, 1), child.LossyScale);
        // The same steps in reverse: minus the parent's position leaves (-2, 0, 0), turned back it
        // is (0, 2, 0), and divided by the scale (0, 1, 0).
        child.Position = new Vector3(-1, 2, 3);
        Near(new Vector3(0, 1, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var fixture = new EngineFixture(s =>
        {
            var a = s.Create("A");
            a.LocalPosition = new Vector3(3, -1, 0);
            a.LocalEulerAngles = new Vector3(0, 0, 30);
            // Both parents scale x and y alike and turn only about z. Unequal scales under a turn
            // could skew the item, which no position, turn and scale could reproduce.
            a.LocalScale = new Vector3(0.5f, 0.5f, 1);
            var b = s.Create("B");
            b.LocalPosition = new Vector3(-2, 2, 0);
            b.LocalEulerAngles = new Vector3(0, 0, -45);
            b.LocalScale = new Vector3(2, 2, 1);
            var item = s.Create("Item", a);
            item.LocalPosition = new Vector3(1, 1, 0);
            item.LocalEulerAngles = new Vector3(0, 0, 10);
        });
        var item = fixture.Find("Item");
        // Read once before both moves, so an error in the first move cannot become the expected
        // value of the second.
        var (position, euler, scale) = (item.Position, item.EulerAngles, item.LossyScale);
        foreach (var parent in new[] { fixture.Find("B"), null })
        {
            item.SetParent(parent);
            Near(position, item.Position);
            Near(euler, item.EulerAngles);
            Near(scale, item.LossyScale);
        }
        // After the second move the item has no parent and must be listed among the roots of the
        // current scene.
        Assert.Contains(item, fixture.Engine.Scenes.Current!.Roots);
    }

    [Fact]
    public void AnObjectCannotBecomeTheChildOfItsOwnChild()
    {
        var fixture = new EngineFixture(s => s.Create("Child", s.Create("Parent")));
        // Allowing this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => fixture.Find("Parent").SetParent(fixture.Find("Child")));
    }

    [Fact]
    public void ChildrenAreFoundByIndexAndByExactName()
    {
        var fixture = new EngineFixture(s =>
        {
            var parent = s.Create("Parent");
            // The names differ only in case, so a lookup that ignored case would return this first
            // child for "First".
            s.Create("first", parent);
            s.Create("First", parent);
        });
        var parent = fixture.Find("Parent");
        Assert.Equal("First", parent.GetChild(1).Name);
        Assert.Same(parent.GetChild(1), parent.FindChild("First"));
        Assert.Null(parent.FindChild("FIRST"));
        Assert.Same(parent.GetChild(0), fixture.Engine.Find("first"));
    }
}
