using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>
/// The run's sound helper object: plays a cue if it is idle and stops it if it is playing. It is made on
/// first use and survives every scene load. The engine belongs to the host, so the first use names it.
/// </summary>
public sealed class SoundController : Component
{
    private static SoundController? inst;

    public static SoundController Inst(SceneEngine engine)
    {
        if (inst == null || inst.Engine != engine)
        {
            var holder = engine.CreateObject(nameof(SoundController));
            engine.Scenes.KeepAcrossLoads(holder);
            inst = holder.AddComponent<SoundController>();
        }
        return inst;
    }

    public void SoundPlaying(string SName) => Cues.PlayIfIdle(Engine, SName);

    public void SoundStop(string SName)
    {
        if (Cues.IsPlaying(Engine, SName)) Cues.Stop(Engine, SName);
    }

    internal static void Reset() => inst = null;
}
