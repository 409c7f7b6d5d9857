using Makeover.Platform.Engine;
using Makeover.Platform.Particles;

namespace Makeover.Game.Common;

/// <summary>The sparkles and chime of a finished step: one of the first three bursts under "FinalParticles", at random.</summary>
public static class CompletionBurst
{
    public static void Play(SceneEngine engine)
    {
        var bursts = engine.Require("FinalParticles");
        bursts.GetChild(engine.Random.Range(0, 3)).Require<ParticleSystem>().Play();
        Cues.Play(engine, "ParSound");
    }
}
