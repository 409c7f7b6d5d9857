namespace Makeover.Platform.Tweens;

/// <summary>None runs once; Loop restarts from the start value; PingPong goes there and back, for ever.</summary>
public enum LoopMode { None, Loop, PingPong }
