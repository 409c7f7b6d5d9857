using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;

namespace Makeover.Game.Spa;

#pragma warning disable IDE1006 // the scenes know the behaviour by this name

/// <summary>
/// A foam bubble: the washer's first touch puts it on the face, the next physics step of the same
/// touch counts it. The 38th counted bubble ends the foam wash.
/// </summary>
public sealed class bubblesTrig : Component, IContactHandler
{
    public const int Goal = 38;

    public void OnContactBegin(BoxCollider other) { }

    public void OnContactStay(BoxCollider other)
    {
        if (other.Owner.Name != SpaLayout.ColWash) return;
        if (SpriteAlpha.Of(Owner) < 1)
        {
            SpriteAlpha.Set(Owner, 1);
            return;
        }
        Owner.RemoveComponent(this);
        SpaObj.c++;
        if (SpaObj.c % SpaLayout.GiggleEvery == 1) SpaReactions.Giggle(Engine);
        if (SpaObj.c != Goal) return;
        SpaReactions.StageEnd(Engine, StageKind.Wash);
        SideExit.Of(other.Owner);
        SpaObj.BringIn(Require(SpaLayout.Shower));
        SpaFace.RestartBlink(Engine);
    }
}
