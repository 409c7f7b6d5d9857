using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Physics;

/// <summary>A body that the physics steps move: with gravity on, it falls at 9.81 units per second squared.</summary>
public sealed class RigidBody : Component
{
    public bool UseGravity { get; set; }
    public Vector3 Velocity { get; set; }
}
