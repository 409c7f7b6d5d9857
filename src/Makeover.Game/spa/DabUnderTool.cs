using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>
/// A dab of scrub or mask that the player smears on: it fills in while the named tool is carried over
/// its part of the face. Only the look; the stage itself ends with the tick.
/// </summary>
public sealed class DabUnderTool : Component
{
    public string ToolName { get; set; } = "";

    /// <summary>The part of the face (world rectangle) where the tool leaves this dab.</summary>
    public Vector2 AreaMin { get; set; }
    public Vector2 AreaMax { get; set; }

    public float FillPerSecond { get; set; } = 2.5f;

    protected override void OnFrame()
    {
        if (Engine.Pointer.Held is not { } held || held.Name != ToolName || held.GetComponent<SpaDrag>() == null) return;
        var at = held.Position;
        if (at.X <= AreaMin.X || at.X >= AreaMax.X || at.Y <= AreaMin.Y || at.Y >= AreaMax.Y) return;
        SpriteAlpha.Set(Owner, MathF.Min(1, SpriteAlpha.Of(Owner) + Time.DeltaTime * FillPerSecond));
    }
}
