using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Common;

/// <summary>
/// The game's jumps: one arc of the local position to a destination on the scene plane (z 0), at an even
/// pace, landing exactly where it was sent.
/// </summary>
public static class Jump
{
    /// <summary>Jumps to (x, y, 0) with an arc of the given height; <paramref name="then"/> runs on landing.</summary>
    public static Tween To(SceneObject obj, float x, float y, float height, float duration, Action? then = null) =>
        To(obj, new Vector2(x, y), height, duration, then);

    /// <summary>Jumps to a place of a layout table, on the scene plane.</summary>
    public static Tween To(SceneObject obj, Vector2 place, float height, float duration, Action? then = null)
    {
        var tween = obj.Engine.Fluent.Jump(obj, new Vector3(place, 0), height, 1, duration, snap: false).Ease(Curve.Linear);
        return then == null ? tween : tween.Then(then);
    }

    /// <summary>A hop on the spot: a jump to the object's own local position.</summary>
    public static Tween InPlace(SceneObject obj, float height, float duration, Action? then = null)
    {
        var here = obj.LocalPosition;
        var tween = obj.Engine.Fluent.Jump(obj, here, height, 1, duration, snap: false).Ease(Curve.Linear);
        return then == null ? tween : tween.Then(then);
    }
}
