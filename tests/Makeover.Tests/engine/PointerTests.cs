/*
 * Follows a pointer press from the input queue to the object that gets it, and then through the
 * hold to the release. The scenes have a camera and objects with unit colliders at the centre; a
 * queued event takes effect when the next frame steps. The object is chosen once, at the press,
 * and later steps go to it without a new choice. PointerLog writes the steps of all objects into
 * one list, which shows who was called and in what order.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class PointerTests
{
    private sealed class PointerLog : Component, IPointerHandler
    {
        /// <summary>
        /// Static, so both objects of a scene share it; the test class constructor empties it
        /// before each test.
        /// </summary>
        public static readonly List<string> Steps = new();
        public void OnPointerPress(Vector2 at) => Steps.Add($"{Owner.Name} press");
        public void OnPointerDrag(Vector2 at) => Steps.Add($"{Owner.Name} drag");
        public void OnPointerRelease(Vector2 at) => Steps.Add($"{Owner.Name} release");
    }

    public PointerTests() => PointerLog.Steps.Clear();

    private static EngineFixture Scene(float backZ, float frontZ, int backOrder = 0, int frontOrder = 0)
    {
        return new EngineFixture(s =>
        {
            var b = new SceneBuilder(s);
            b.Camera();
            // "Back" is created first whatever its depth, which settles the case where depth and
            // sorting order are equal. The names are only labels: in the second case "Back" is the
            // nearer one.
            foreach (var (name, z, order) in new[] { ("Back", backZ, backOrder), ("Front", frontZ, frontOrder) })
            {
                var obj = b.Empty(name);
                obj.LocalPosition = new Vector3(0, 0, z);
                obj.AddComponent<SpriteRenderer>().SortingOrder = order;
                b.Collider(obj, size: new(1, 1));
                obj.AddComponent<PointerLog>();
            }
        });
    }

    private static void Press(EngineFixture f) => f.Engine.Input.Queue(new InputEvent(InputKind.PointerDown, 480, 320));
    /// <summary>
    /// The release comes at a different x than the press, so a release that depended on the press
    /// point would show up.
    /// </summary>
    private static void Release(EngineFixture f) => f.Engine.Input.Queue(new InputEvent(InputKind.PointerUp, 600, 320));

    [Theory]
    [InlineData(0f, -1f, 0, 0, "Front")]   // nearer to the camera wins
    [InlineData(-1f, 0f, 0, 0, "Back")]
    [InlineData(0f, 0f, 5, 2, "Back")]     // same depth: higher sorting order wins
    [InlineData(0f, 0f, 0, 0, "Front")]    // all equal: the object created last
    public void ThePressGoesToTheFrontMostCollider(float backZ, float frontZ, int backOrder, int frontOrder, string expected)
    {
        var f = Scene(backZ, frontZ, backOrder, frontOrder);
        Press(f);
        f.Step();
        // The frame that takes the press also gives the first drag, so one step yields two
        // entries.
        Assert.Equal(new[] { $"{expected} press", $"{expected} drag" }, PointerLog.Steps);
    }

    [Fact]
    public void TheHeldObjectIsDraggedEveryFrameAndReleasedWhereverThePointerIs()
    {
        var f = Scene(0, -1);
        Press(f);
        f.Step(3);
        Release(f);
        f.Step(2);
        // Three held frames give three drags, the first in the frame of the press. The frame with
        // the release adds no drag, and the fifth frame adds nothing.
        Assert.Equal(new[] { "Front press", "Front drag", "Front drag", "Front drag", "Front release" }, PointerLog.Steps);
    }

    [Fact]
    public void HandlersAttachedDuringAHoldGetTheRestOfIt()
    {
        var f = new EngineFixture(s =>
        {
            var b = new SceneBuilder(s);
            b.Camera();
            b.Collider(b.Empty("Tool"), size: new(1, 1));
        });
        // "Tool" has a collider but no handler yet. The press still makes it the held object, so a
        // handler added later gets drags and the release but no press.
        Press(f);
        f.Step();
        f.Find("Tool").AddComponent<PointerLog>();
        f.Step();
        Release(f);
        f.Step();
        Assert.Equal(new[] { "Tool drag", "Tool release" }, PointerLog.Steps);
    }

    [Fact]
    public void ADeactivatedHeldObjectGetsNoMoreSteps()
    {
        var f = Scene(0, -1);
        Press(f);
        f.Step();
        // Once inactive, the object gets neither a drag nor the closing release, so a handler
        // cannot count on a release after each press.
        f.Find("Front").SetActive(false);
        f.Step();
        Release(f);
        f.Step();
        Assert.Equal(new[] { "Front press", "Front drag" }, PointerLog.Steps);
    }
}
