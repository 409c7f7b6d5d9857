using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Spa;

/// <summary>
/// A tuft of stray hairs: while the tweezers' tip touches it, it turns white and fades by 1 per second of
/// contact; the step after it is gone, it is hidden and counted. The second tuft ends the tweezing.
/// </summary>
public sealed class TweezerCol : Component, IContactHandler
{
    public static int Goal => SpaLayout.HairGroups.Length;

    /// <summary>She winces when the tips take hold of a tuft.</summary>
    public void OnContactBegin(BoxCollider other)
    {
        if (other.Owner.Name == SpaLayout.TweCol) SpaReactions.Wince(Engine);
    }

    public void OnContactStay(BoxCollider other)
    {
        if (other.Owner.Name != SpaLayout.TweCol) return;
        var plucking = Require(SpaLayout.TwePart).Require<ParticleSystem>();
        if (!plucking.IsPlaying) plucking.Play();
        if (SpriteAlpha.Of(Owner.GetChild(0)) > 0)
        {
            // By index: a foreach over the children's list (an interface) would make an enumerator every step.
            for (int i = 0; i < Owner.ChildCount; i++)
            {
                var renderer = Owner.GetChild(i).Require<SpriteRenderer>();
                renderer.Color = Color4.White.WithAlpha(renderer.Color.A - Time.FixedStep);
            }
            return;
        }
        Owner.SetActive(false);
        SpaObj.Twee++;
        if (SpaObj.Twee != Goal) return;
        SideExit.Of(other.Owner);
        SpaReactions.StageEnd(Engine, StageKind.Pluck);
        BringMask(Require(SpaLayout.Mask));
        var faceMask = Require(SpaLayout.FaceMask);
        faceMask.GetChild(0).SetActive(true);
        faceMask.GetChild(1).SetActive(true);
        SpaFace.RestartBlink(Engine);
        SpaFace.Happy(Engine);
    }

    // Apart, so that the closure is made only here and not at every contact step.
    private static void BringMask(SceneObject mask) =>
        Jump.InPlace(mask, 1, 0.5f, () =>
        {
            mask.AddComponent<SpaDrag>();
            mask.AddComponent<ScaleBtnEffect>();
        });
}
