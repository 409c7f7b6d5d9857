using System.Collections;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Common;

/// <summary>
/// The reward at the end of an activity, before it moves on: every sparkle under "FinalParticles"
/// bursts with a "ta-da", and the girl strikes a happy pose (a hop) or twirls and hops. Her scale and
/// place are exactly what they were when it ends, so what is carried to the next scene is unchanged.
/// </summary>
public static class Finale
{
    public const string TaDaCue = "TaDaSound";
    public const float TwirlSeconds = 0.6f, HopSeconds = 0.45f;

    public static IEnumerator Celebrate(SceneEngine engine, SceneObject girl, bool twirl, Action then)
    {
        var (scale, place) = (girl.LocalScale, girl.LocalPosition);
        Cues.Play(engine, TaDaCue);
        foreach (var burst in engine.Require(CompletionBurst.Name).Children) burst.GetComponent<ParticleSystem>()?.Play();
        if (twirl)
        {
            // Turning round in a flat picture: the width goes through zero to the mirror image and back.
            engine.Motion.ScaleTo(girl, new Motion { X = -scale.X, Time = TwirlSeconds / 2, Curve = Curve.SineInOut });
            yield return Wait.Seconds(TwirlSeconds / 2);
            engine.Motion.ScaleTo(girl, new Motion { X = scale.X, Time = TwirlSeconds / 2, Curve = Curve.SineInOut });
            yield return Wait.Seconds(TwirlSeconds / 2);
        }
        Jump.InPlace(girl, 0.3f, HopSeconds - 0.05f);
        yield return Wait.Seconds(HopSeconds);
        engine.Motion.Stop(girl);
        (girl.LocalScale, girl.LocalPosition) = (scale, place);
        then();
    }
}
