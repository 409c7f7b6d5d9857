namespace Makeover.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on a touch screen during one frame.</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, TouchPhase Phase);
