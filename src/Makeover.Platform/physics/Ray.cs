using System.Numerics;

namespace Makeover.Platform.Physics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>A collider met by a ray, and how far along the ray its front face lies.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, float Distance);
