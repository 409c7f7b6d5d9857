/*
 * Checks that an object turns with a finger dragged around it. Dial places the object one unit
 * right of the origin with a collider to press, Screen converts world points to pixels, and Queue
 * feeds the pointer events that the next Step handles.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Effects;

public sealed class RotateAxixTests
{
    // The camera shows 100 design pixels per unit around the origin: world (x, y) is screen (480 + 100x, 320 − 100y).
    private static Vector2 Screen(float x, float y) => new(480 + 100 * x, 320 - 100 * y);

    private static EngineFixture Dial(Vector3 euler) =>
        EffectScene.With<RotateAxix>(position: new Vector3(1, 0, 0), euler: euler,
            more: thing => thing.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.2f));

    private static void Queue(EngineFixture fixture, InputKind kind, Vector2 at) =>
        fixture.Engine.Input.Queue(new InputEvent(kind, at.X, at.Y));

    [Fact]
    public void PressingTurnsNothingAndWritesItsLogLine()
    {
        var fixture = Dial(new Vector3(0, 0, 30));
        fixture.Step();
        Queue(fixture, InputKind.PointerDown, Screen(1.7f, 0.4f));
        fixture.Step(3);
        Assert.Equal(30f, fixture.Find("Thing").EulerAngles.Z, 3);
        Assert.Contains(fixture.Engine.Log.Lines, l => l.Text == "123");
    }

    /// <summary>
    /// Angles are taken around the object at (1, 0). In the first row the press lies at 0° and the
    /// drag at 90°, so 30 + 90 = 120; in the second the drag lies at −45°, giving −15; in the third
    /// the finger goes from 90° to 180°, so −60 + 90 = 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 1.5f, 0f, 1f, 0.5f, 120f)]
    [InlineData(30f, 1.5f, 0f, 1.5f, -0.5f, -15f)]
    [InlineData(-60f, 1f, 0.5f, 0.5f, 0f, 30f)]
    public void TheObjectTurnsByTheAngleTheFingerSweepsAroundIt(float start, float pressX, float pressY, float dragX, float dragY, float end)
    {
        // The tilt of 20 about x is there to be lost: after a drag, x and y must both read 0.
        var fixture = Dial(new Vector3(20, 0, start));
        fixture.Step();
        Queue(fixture, InputKind.PointerDown, Screen(pressX, pressY));
        fixture.Step();
        Queue(fixture, InputKind.PointerMove, Screen(dragX, dragY));
        fixture.Step();
        var angles = fixture.Find("Thing").EulerAngles;
        Assert.Equal(end, EffectScene.Wrapped(angles.Z), 2);
        Assert.Equal((0f, 0f), (angles.X, angles.Y));
    }
}
