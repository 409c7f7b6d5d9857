using Makeover.Platform.Engine;

namespace Makeover.Platform.Tweens;

/// <summary>
/// The motion tween service: move, scale and rotate an object to a destination over a time or at a
/// speed. A newer tween of the same kind (move, scale or rotate) on an object replaces the one running.
/// The start value is taken when a tween begins, after its delay. Pause, resume and stop act on all the
/// motion tweens of an object. Tweens of destroyed objects end.
/// </summary>
public sealed class MotionTweens
{
    private readonly Engine.Engine _engine;

    internal MotionTweens(Engine.Engine engine) => _engine = engine;

    public void MoveTo(SceneObject target, Motion motion) => throw new NotImplementedException();
    public void ScaleTo(SceneObject target, Motion motion) => throw new NotImplementedException();
    public void RotateTo(SceneObject target, Motion motion) => throw new NotImplementedException();
    public void Pause(SceneObject target) => throw new NotImplementedException();
    public void Resume(SceneObject target) => throw new NotImplementedException();
    public void Stop(SceneObject target) => throw new NotImplementedException();

    /// <summary>Number of motion tweens on the object (running or paused).</summary>
    public int CountOn(SceneObject target) => 0;

    internal void Advance(float deltaTime) { }
}
