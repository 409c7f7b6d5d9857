using System.Numerics;

namespace Makeover.Game.Cleaning;

/// <summary>A patch of dirt on a playground object, cleaned by one tool (its index in the tool list); place local to the object.</summary>
public sealed record DirtRow(string Name, string Art, string Object, int Tool, Vector2 Place, float Angle);
