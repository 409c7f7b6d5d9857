using System.Numerics;
using Makeover.Platform.Physics;

namespace Makeover.Platform.Engine;

/// <summary>
/// An orthographic camera looking along +z from its object's position. It shows a view of
/// 2 × <see cref="OrthographicSize"/> world units in height and <see cref="Aspect"/> times that in width,
/// centred on its position, onto the 960 x 640 design screen.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 3.2f;
    public float Aspect { get; set; } = 1.5f;
    public Rendering.Color4 Background { get; set; } = new(1f, 0.97f, 0.93f, 1f);

    public float ViewHeight => 2 * OrthographicSize;
    public float ViewWidth => ViewHeight * Aspect;

    private Vector2 ScreenSize => new(Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The world point under a screen pixel, at the given distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0)
    {
        var eye = Owner.Position;
        var size = ScreenSize;
        float x = eye.X + (screen.X / size.X - 0.5f) * ViewWidth;
        float y = eye.Y + (0.5f - screen.Y / size.Y) * ViewHeight;
        return new Vector3(x, y, eye.Z + depth);
    }

    /// <summary>The screen pixel of a world point (x and y; z is the distance in front of the camera).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var eye = Owner.Position;
        var size = ScreenSize;
        float sx = ((world.X - eye.X) / ViewWidth + 0.5f) * size.X;
        float sy = (0.5f - (world.Y - eye.Y) / ViewHeight) * size.Y;
        return new Vector3(sx, sy, world.Z - eye.Z);
    }

    /// <summary>
    /// Renders this camera's view into an image of the given size, widened or narrowed to its proportions;
    /// null when the host has no renderer.
    /// </summary>
    public Rendering.OffscreenImage? Render(int width, int height) =>
        Engine.Options.Renderer?.Render(Rendering.ViewSnapshot.Take(this, width / (float)height), width, height);

    /// <summary>A ray from the camera plane through a screen pixel, straight into the scene (+z).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorld(screen), Vector3.UnitZ);
}
