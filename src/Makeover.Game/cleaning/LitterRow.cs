using System.Numerics;

namespace Makeover.Game.Cleaning;

/// <summary>A piece of litter: its picture, where it lies (world) and how it is turned, in degrees.</summary>
public sealed record LitterRow(string Name, string Art, Vector2 Place, float Angle);
