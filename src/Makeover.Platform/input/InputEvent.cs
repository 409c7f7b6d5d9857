namespace Makeover.Platform.Input;

public enum InputKind { PointerDown, PointerMove, PointerUp, BackDown, BackUp, TouchBegin, TouchMove, TouchEnd }

/// <summary>One input event from the host, in design-screen pixels (origin top left, y down).</summary>
public sealed record InputEvent(InputKind Kind, float X = 0, float Y = 0, int Finger = 0);
