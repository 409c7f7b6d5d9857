using System.Numerics;

namespace Makeover.Game.Cleaning;

/// <summary>A playground object: its picture, place and order, and where its marker arrow hangs above it.</summary>
public sealed record PlaygroundRow(string Name, string Art, Vector2 Place, int Order, Vector2 MarkerPlace);
