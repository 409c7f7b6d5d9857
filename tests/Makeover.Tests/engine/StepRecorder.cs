/*
 * Supplies the component that most engine tests observe: each lifecycle step, handler and sequence
 * part passes through Note, which adds one line such as "2:r.frame" to the static journal.
 */
using System.Collections;
using Makeover.Platform.Engine;

namespace Makeover.Tests.Engine;

/// <summary>Writes every step it gets into a shared journal, tagged with its name and the frame number.</summary>
internal sealed class StepRecorder : Component
{
    /// <summary>
    /// Replaced in the constructors of the test classes that use it, and shared by all recorders,
    /// so the list gives their relative order.
    /// </summary>
    public static List<string> Journal = new();
    public string Label = "r";

    /// <summary>
    /// Between frames the count is that of the last frame run, and 0 until the first.
    /// </summary>
    private void Note(string step) => Journal.Add($"{Engine.Time.FrameCount}:{Label}.{step}");

    protected override void OnWake() => Note("wake");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnFrame() => Note("frame");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    public void Ping() => Note("ping");
    public void PingWith(int value) => Note($"ping{value}");

    /// <summary>
    /// As an iterator it does nothing when called; "tick0" is noted only once something advances
    /// it.
    /// </summary>
    public IEnumerator Ticks()
    {
        Note("tick0");
        yield return Wait.Seconds(0);
        Note("tick1");
        yield return Wait.Seconds(0.1f);
        Note("tick2");
    }
}
