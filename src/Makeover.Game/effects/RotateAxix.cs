using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;

namespace Makeover.Game.Effects;

/// <summary>
/// Lets the player turn the object with a finger: at press it notes the angle between the finger (seen
/// from the object) and the object's right axis, and while dragging it keeps that angle, so the object
/// turns by exactly the angle the finger sweeps around it. The object needs a collider to be pressed.
/// </summary>
public sealed class RotateAxix : Component, IPointerHandler
{
    private const float DegreesPerRadian = 57.29578f;

    private float baseAngle;

    public void OnPointerPress(Vector2 screenPosition)
    {
        Engine.Log.Info("123");
        var right = Owner.Right;
        baseAngle = FingerAngle(screenPosition) - MathF.Atan2(right.Y, right.X) * DegreesPerRadian;
    }

    public void OnPointerDrag(Vector2 screenPosition) =>
        Owner.EulerAngles = new Vector3(0, 0, FingerAngle(screenPosition) - baseAngle);

    public void OnPointerRelease(Vector2 screenPosition) { }

    /// <summary>The finger's direction from the object in degrees, counter-clockwise like the world's angles.</summary>
    private float FingerAngle(Vector2 screenPosition)
    {
        var centre = Engine.MainCamera!.WorldToScreen(Owner.Position);
        // The screen's y grows downwards; flip it so the angle turns the same way as world rotations.
        float dx = screenPosition.X - centre.X;
        float dy = centre.Y - screenPosition.Y;
        return MathF.Atan2(dy, dx) * DegreesPerRadian;
    }
}
