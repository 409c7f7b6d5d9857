namespace Makeover.Platform.Tweens;

/// <summary>What a motion tween changes; one tween of each kind runs on an object at a time.</summary>
internal enum MotionKind { Move, Scale, Rotate }
