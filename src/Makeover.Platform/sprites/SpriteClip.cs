using Makeover.Platform.Rendering;

namespace Makeover.Platform.Sprites;

/// <summary>Frames shown one after the other at a rate; a clip that does not loop completes on its last frame.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<Sprite> Frames, float FramesPerSecond, bool Loops = false)
{
    public float Duration => Frames.Count / FramesPerSecond;
}
