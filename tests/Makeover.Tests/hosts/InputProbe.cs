using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Tests.Hosts;

/// <summary>
/// Leaves a trace of every press and release in the scene: a child named after the frame and the
/// pointer position, placed at a game random draw and the game and real clocks of that frame. So a
/// dump differs when a replay gets an event's frame, its position, a frame time or the seed wrong.
/// </summary>
internal sealed class InputProbe : Component
{
    public static SceneObject AddTo(SceneEngine engine)
    {
        var probe = engine.CreateObject("Probe");
        probe.AddComponent<InputProbe>();
        return probe;
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown) Trace("down");
        if (Input.PointerWentUp) Trace("up");
        if (Input.BackHeld) Trace("back");
    }

    private void Trace(string what)
    {
        var at = Input.PointerPosition;
        var mark = Owner.Scene!.Create($"{what} {Time.FrameCount} {at.X},{at.Y}", Owner);
        mark.LocalPosition = new Vector3(Engine.Random.Range(0f, 1f), (float)Time.TimeSinceStart, (float)Time.RealTimeSinceStart);
    }
}
