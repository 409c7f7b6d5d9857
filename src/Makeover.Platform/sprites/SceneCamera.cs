using Makeover.Platform.Engine;

namespace Makeover.Platform.Sprites;

/// <summary>Marks the camera object of a sprite scene; touch buttons without a camera of their own use its camera.</summary>
public sealed class SceneCamera : Component
{
    public Camera? Camera => Owner.GetComponent<Camera>();

    /// <summary>The scene camera object's camera in the loaded scene, or null.</summary>
    public static Camera? InScene(SceneEngine engine) =>
        engine.Lifecycle.All.OfType<SceneCamera>().FirstOrDefault(s => s.IsActiveAndEnabled)?.Camera;
}
