using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;

namespace Makeover.Game.Spa;

/// <summary>
/// A pimple: the popper's tip pops it the moment it touches; it drops off the face and is gone 3 s later.
/// The third pop ends the pimple stage.
/// </summary>
public sealed class PimpleRemov : Component, IContactHandler
{
    public static int Goal => SpaLayout.PimplePlaces.Length;

    public void OnContactBegin(BoxCollider other)
    {
        if (other.Owner.Name != SpaLayout.ColPop) return;
        Owner.Destroy(3f);
        other.Owner.GetChild(0).Require<ParticleSystem>().Play();
        Owner.Require<RigidBody>().UseGravity = true;
        Enabled = false;
        Owner.Require<BoxCollider>().Enabled = false;
        SpaObj.pop++;
        if (SpaObj.pop != Goal) return;
        SideExit.Of(other.Owner);
        var tweezer = Require(SpaLayout.Tweezer);
        Jump.To(tweezer, SpaLayout.Tool(SpaLayout.Tweezer).Rest, 1, 0.5f, () =>
        {
            tweezer.AddComponent<SpaDrag>();
            tweezer.AddComponent<selectEffect>();
        });
        SpaFace.RestartBlink(Engine);
        SpaReactions.StageEnd(Engine, StageKind.Pluck);
    }

    public void OnContactStay(BoxCollider other) { }
}
