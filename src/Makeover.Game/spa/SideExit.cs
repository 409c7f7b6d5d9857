using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>How a contact tool leaves when its stage is done: no more dragging, its pulse halted, off to the left.</summary>
public static class SideExit
{
    /// <summary>Sends away the tool that carries this contact piece.</summary>
    public static void Of(SceneObject contactPiece)
    {
        var tool = contactPiece.Parent!;
        tool.RemoveComponent<SpaDrag>();
        AttentionPulse.StopOn(tool);
        Jump.To(tool, SpaLayout.SideExit, 2, 0.4f);
    }
}
