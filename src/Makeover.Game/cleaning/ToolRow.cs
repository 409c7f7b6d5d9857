using System.Numerics;

namespace Makeover.Game.Cleaning;

/// <summary>
/// A cleaning tool: its picture, where it waits before it flies in, the point (relative to the tool) where
/// it cleans, and whether it sprays (cleans while held still) or must be rubbed to and fro.
/// </summary>
public sealed record ToolRow(string Name, string Art, Vector2 Start, Vector2 WorkPoint, bool Sprays);
