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

    public bool IsTrigger { get; set; } = true;

    protected override void OnWake()
    {
        if (_sized) return;
        var sprite = Owner.GetComponent<Rendering.SpriteRenderer>()?.Sprite;
        _size = sprite != null ? new Vector3(sprite.Width, sprite.Height, 0.2f) : new Vector3(1, 1, 0.2f);
        _sized = true;
    }

    public bool IsLive => Enabled && !RemovePending && !Destroyed && Owner.ActiveInHierarchy;

    /// <summary>The four corners of the box in world x and y.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Owner.LocalToWorld;
        var half = new Vector2(_size.X / 2, _size.Y / 2);
        var c = new Vector2(Center.X, Center.Y);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in new[] { c - half, c + new Vector2(half.X, -half.Y), c + half, c + new Vector2(-half.X, half.Y) })
        {
            var w = Vector2.Transform(corner, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return (min, max);
    }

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
