using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>
/// How she answers the treatment: a smile and the sound of the stage's kind when a stage ends, a giggle
/// at the foam, a squint under the shower, a wince at the tweezers. The faces are the ones she has: the
/// happy and the sad mouth, and her lids that close while a tool is held.
/// </summary>
public static class SpaReactions
{
    public static void StageEnd(SceneEngine engine, StageKind kind)
    {
        CompletionBurst.Play(engine, SpaLayout.StageCue(kind));
        SpaFace.Happy(engine);
    }

    public static void Giggle(SceneEngine engine)
    {
        SpaFace.Happy(engine);
        Cues.Play(engine, SpaLayout.GiggleSound);
    }

    /// <summary>The first splash on her face of a hold: she screws up her face.</summary>
    public static void Squint(SceneEngine engine)
    {
        if (SpaFace.LooksSad(engine)) return;
        SpaFace.Sad(engine);
        Cues.Play(engine, SpaLayout.SquintSound);
    }

    public static void Wince(SceneEngine engine)
    {
        SpaFace.Sad(engine);
        Cues.Play(engine, SpaLayout.WinceSound);
    }
}
