/*
 * Checks the main camera's conversions between screen and world, and the rays it casts against
 * colliders. Scene builds an engine with a standard camera and lets a test add objects after it.
 * The ray tests go from a screen point through ScreenPointToRay into the physics world, so they
 * depend on the conversions tested first.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class CameraTests
{
    private static (EngineFixture, Camera) Scene(Action<SceneBuilder>? more = null)
    {
        var fixture = new EngineFixture(s =>
        {
            var b = new SceneBuilder(s);
            b.Camera();
            more?.Invoke(b);
        });
        return (fixture, fixture.Engine.MainCamera!);
    }

    /// <summary>
    /// At 100 pixels per unit, 960 by 640 pixels span 9.6 by 6.4 units. Screen y grows downwards
    /// and world y upwards, so (240, 480) becomes ((240 − 480) / 100, (320 − 480) / 100) = (−2.4,
    /// −1.6).
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4.8f, 3.2f)]
    [InlineData(960, 640, 4.8f, -3.2f)]
    [InlineData(480, 320, 0, 0)]
    [InlineData(240, 480, -2.4f, -1.6f)]
    public void TheDesignScreenShowsNinePointSixBySixPointFourUnits(float sx, float sy, float wx, float wy)
    {
        var (_, camera) = Scene();
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = camera.WorldToScreen(new Vector3(wx, wy, 0));
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        // The third value is the depth in front of the camera, here 10 to the plane z = 0.
        Assert.Equal(10, back.Z, 4);
    }

    [Fact]
    public void ScreenToWorldAtADepthLiesThatFarInFrontOfTheCamera()
    {
        var (fixture, camera) = Scene();
        camera.Owner.LocalPosition = new Vector3(1, -1, -10);
        var point = camera.ScreenToWorld(new Vector2(480, 320), depth: 4);
        // The centre pixel keeps the camera's x and y, and depth counts from its z: −10 + 4 = −6.
        Assert.Equal(new Vector3(1, -1, -6), point);
    }

    [Fact]
    public void ARayMeetsCollidersAtTheDistanceOfTheirFrontFace()
    {
        var (fixture, camera) = Scene(b =>
        {
            var near = b.Empty("Near");
            near.LocalPosition = new Vector3(0, 0, -1);
            b.Collider(near, size: new(1, 1), depth: 0.2f);
            var far = b.Empty("Far", at: new(0.3f, 0));
            b.Collider(far, size: new(1, 1), depth: 2f);
            b.Collider(b.Empty("Aside", at: new(3, 0)), size: new(1, 1));
        });
        var hits = fixture.Engine.Physics.RaycastAll(camera.ScreenPointToRay(new Vector2(480, 320)));
        Assert.Equal(new[] { "Near", "Far" }, hits.Select(h => h.Collider.Owner.Name));
        // Near's front face is at −1 − 0.1 = −1.1, which is 8.9 from the camera at −10; Far's is
        // at −1, so 9. Their centres would give 9 and 10 instead. Aside starts at x 2.5 and is
        // missed.
        Assert.Equal(8.9f, hits[0].Distance, 4);
        Assert.Equal(9f, hits[1].Distance, 4);
        Assert.True(PhysicsWorld.Raycast(hits[1].Collider, camera.ScreenPointToRay(new Vector2(480, 320)), 1e8f, out var d));
        Assert.Equal(9f, d, 4);
    }

    [Fact]
    public void ATurnedColliderIsHitOnlyInsideItsTurnedOutline()
    {
        var (fixture, camera) = Scene(b =>
        {
            var bar = b.Empty("Bar");
            // Turned upright, the bar reaches 1 unit up and down but only 0.1 sideways, so (0,
            // 0.8) hits and (0.8, 0), inside the unturned outline, misses.
            bar.LocalEulerAngles = new Vector3(0, 0, 90);
            b.Collider(bar, size: new(2, 0.2f));
        });
        Ray ray(float x, float y)
        {
            var screen = camera.WorldToScreen(new Vector3(x, y, 0));
            return camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        }
        Assert.Single(fixture.Engine.Physics.RaycastAll(ray(0, 0.8f)));
        Assert.Empty(fixture.Engine.Physics.RaycastAll(ray(0.8f, 0)));
    }
}
