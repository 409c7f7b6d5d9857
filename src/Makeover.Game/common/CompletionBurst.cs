using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Common;

/// <summary>The sparkles and chime of a finished step: one of the first three bursts under "FinalParticles", at random.</summary>
public static class CompletionBurst
{
    public const string Name = "FinalParticles";

    private static readonly Color4[][] Palettes =
    {
        new[] { Color4.Hex("#FF8FB8"), Color4.Hex("#FFE58F"), Color4.White },
        new[] { Color4.Hex("#B9A2FF"), Color4.Hex("#8FD3FF"), Color4.White },
        new[] { Color4.Hex("#8FE3C8"), Color4.Hex("#FFC93C"), Color4.Hex("#FF4F9A") },
    };

    public static void Play(SceneEngine engine) => Play(engine, "ParSound");

    /// <summary>The sparkles with a sound cue of the step's own kind.</summary>
    public static void Play(SceneEngine engine, string cue)
    {
        var bursts = engine.Require(Name);
        bursts.GetChild(engine.Random.Range(0, 3)).Require<ParticleSystem>().Play();
        Cues.Play(engine, cue);
    }

    /// <summary>"FinalParticles" at a place with its three bursts, one per sparkle palette, each spread over an area.</summary>
    public static SceneObject Build(SceneBuilder b, Vector2 at, Vector2 area)
    {
        var final = b.Empty(Name, at: at);
        for (int i = 0; i < Palettes.Length; i++)
        {
            var burst = b.Burst($"Sparkles{i + 1}", final, Palettes[i]);
            burst.BurstCount = 36;
            burst.EmitArea = area;
            burst.SpeedMin = 1.2f;
            burst.SpeedMax = 3.2f;
        }
        return final;
    }
}
