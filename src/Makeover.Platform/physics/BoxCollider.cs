using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Physics;

/// <summary>
/// A box around its object: a centre and a size in the object's local units (x, y) and a depth (z).
/// Added without a size, it takes the size of the object's sprite.
/// </summary>
public sealed class BoxCollider : Component
{
    private bool _sized;
    private Vector3 _size;

    public Vector3 Center { get; set; }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; _sized = true; }
    }

    protected override void OnWake()
    {
        if (_sized) return;
        var sprite = Owner.GetComponent<Rendering.SpriteRenderer>()?.Sprite;
        _size = sprite != null ? new Vector3(sprite.Width, sprite.Height, 0.2f) : new Vector3(1, 1, 0.2f);
        _sized = true;
    }

    /// <summary>Whether the box takes part in contacts and pointer picking now.</summary>
    public bool IsLive => IsActiveAndEnabled;

    /// <summary>The world rectangle (x and y) that holds the box, turned and scaled with its object.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Owner.LocalToWorld;
        var centre = Vector2.Transform(new Vector2(Center.X, Center.Y), m);
        // Half extents of a turned box: the absolute values of the matrix's axes times the half size.
        float hx = _size.X / 2, hy = _size.Y / 2;
        var extent = new Vector2(MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy, MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy);
        return (centre - extent, centre + extent);
    }

    /// <summary>The collider's place in the physics world's table of touching pairs, -1 while it has none.</summary>
    internal int ContactSlot { get; set; } = -1;

    /// <summary>The last physics step the collider took part in.</summary>
    internal long ContactStep { get; set; }

    /// <summary>Whether a world point lies inside the box's outline (the box turns with its object).</summary>
    public bool ContainsXY(Vector2 world)
    {
        if (!Matrix3x2.Invert(Owner.LocalToWorld, out var toLocal)) return false;
        var p = Vector2.Transform(world, toLocal) - new Vector2(Center.X, Center.Y);
        return MathF.Abs(p.X) <= _size.X / 2 && MathF.Abs(p.Y) <= _size.Y / 2;
    }

    /// <summary>World z of the box's face that looks at the camera.</summary>
    public float FrontZ => Owner.Position.Z + (Center.Z - _size.Z / 2) * Owner.LossyScale.Z;
}
