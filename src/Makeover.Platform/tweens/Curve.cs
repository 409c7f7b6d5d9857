namespace Makeover.Platform.Tweens;

/// <summary>The easing curves the game uses.</summary>
public enum Curve { Linear, Spring, QuadOut, QuadIn, SineInOut, SineOut, ElasticOut, BounceIn, BounceOut }
