using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Tests.Engine;

namespace Makeover.Tests.Effects;

/// <summary>A scene with a main camera and one object, "Thing", placed, turned and scaled as a test needs.</summary>
internal static class EffectScene
{
    public static EngineFixture With<T>(Vector3? position = null, Vector3? scale = null, Vector3? euler = null, Action<SceneObject>? more = null)
        where T : Component, new() =>
        new(scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Tag = "MainCamera";
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var thing = scene.Create("Thing");
            thing.LocalPosition = position ?? Vector3.Zero;
            thing.LocalScale = scale ?? Vector3.One;
            thing.LocalEulerAngles = euler ?? Vector3.Zero;
            more?.Invoke(thing);
            thing.AddComponent<T>();
        });

    /// <summary>Steps for the given seconds at 60 frames a second, collecting a value after every frame.</summary>
    public static List<T> Sample<T>(this EngineFixture fixture, float seconds, Func<T> value)
    {
        var values = new List<T>();
        for (int i = 0; i < MathF.Round(seconds * 60); i++)
        {
            fixture.Step();
            values.Add(value());
        }
        return values;
    }

    /// <summary>An angle brought into (−180, 180].</summary>
    public static float Wrapped(float degrees)
    {
        float a = degrees % 360;
        if (a <= -180) a += 360;
        if (a > 180) a -= 360;
        return a;
    }
}
