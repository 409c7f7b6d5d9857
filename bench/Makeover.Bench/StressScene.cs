using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Platform.Tweens;

namespace Makeover.Bench;

/// <summary>
/// A scene that loads the engine more than any scene of the game: 1,000 sprite objects spread over the
/// view, 300 of them moving back and forth without end, and 100 others with colliders and rigid bodies
/// heaped in the middle so that every pair of them touches on every physics step.
/// </summary>
public static class StressScene
{
    public const string Name = "Stress";
    public const int Sprites = 1000, Tweened = 300, Colliding = 100;

    private static readonly string[] Art = { "fx/sparkle", "fx/star", "fx/heart", "fx/glitter", "spa/bubble", "ui/btn-ok" };

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        b.Sprite("Background", "shell/menu-bg", at: Vector2.Zero, order: 0);
        for (int i = 0; i < Sprites; i++)
        {
            // A 40 x 25 grid over the 9.6 x 6.4 view.
            float x = -4.5f + i % 40 * (9f / 39), y = -3f + i / 40 * (6f / 24);
            var obj = b.Sprite($"Sprite {i}", Art[i % Art.Length], at: new(x, y), order: 1 + i % 20);
            obj.LocalScale = new Vector3(0.5f, 0.5f, 1);
            if (i < Tweened)
            {
                scene.Engine.Motion.MoveTo(obj, new Motion
                {
                    X = x + 0.4f,
                    Y = y + 0.2f,
                    Time = 1 + i % 7 * 0.25f,
                    Curve = Curve.SineInOut,
                    Loop = LoopMode.PingPong,
                });
            }
            else if (i < Tweened + Colliding)
            {
                // Heaped in the middle, all overlapping; no gravity, so the heap stays put.
                obj.LocalPosition = new Vector3((i % 10) * 0.02f, (i / 10 % 10) * 0.02f, 0);
                b.Collider(obj);
                obj.AddComponent<RigidBody>();
                obj.AddComponent<ContactCounter>();
            }
        }
    }
}
