using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>Shows a free eye spot's dashed ring only while the player carries a tool with the given tag.</summary>
public sealed class HintWhileHolding : Component
{
    public string ToolTag { get; set; } = "";

    protected override void OnFrame()
    {
        bool carrying = Engine.Pointer.Held is { } held && held.Tag == ToolTag && held.GetComponent<SpaDrag>() != null;
        bool stillFree = Owner.Parent != null;
        SpriteAlpha.Set(Owner, carrying && stillFree ? 1 : 0);
    }
}
