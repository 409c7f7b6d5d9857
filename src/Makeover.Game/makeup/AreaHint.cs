using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Makeup;

/// <summary>A dashed ring on the face that shows where to rub while the named tool is held and armed.</summary>
public sealed class AreaHint : Component
{
    public string ToolName { get; set; } = "";

    protected override void OnFrame()
    {
        bool holding = Engine.Pointer.Held is { } held && held.Name == ToolName && held.GetComponent<MakeupDrag>() != null;
        Owner.GetComponent<SpriteRenderer>()!.Enabled = holding;
    }
}
