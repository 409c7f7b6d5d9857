using System.Numerics;

namespace Makeover.Game.Common;

/// <summary>A row of a layout table: an object that shows one picture at a local place with a sorting order.</summary>
public sealed record Piece(string Name, string Art, Vector2 At, int Order);
