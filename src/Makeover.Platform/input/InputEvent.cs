namespace Makeover.Platform.Input;

public enum InputKind { PointerDown, PointerMove, PointerUp, BackDown, BackUp, TouchBegin, TouchMove, TouchEnd }

/// <summary>
/// One input event from the host, in design-screen pixels (origin top left, y down). A value: the
/// window queues one at every frame the pointer moves, and such a frame allocates nothing.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, float X = 0, float Y = 0, int Finger = 0);
