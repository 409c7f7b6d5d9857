using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>Loops the object's rubbing sound while one of the named tools is carried over the face.</summary>
public sealed class RubWhileOnFace : Component
{
    public string[] ToolNames { get; set; } = Array.Empty<string>();

    protected override void OnFrame()
    {
        var sound = Owner.Require<AudioSource>();
        bool rubbing = Engine.Pointer.Held is { } held && Array.IndexOf(ToolNames, held.Name) >= 0
                       && held.GetComponent<SpaDrag>() != null && SpaFace.Contains(held.Position);
        if (rubbing && !sound.IsPlaying) sound.Play();
        else if (!rubbing && sound.IsPlaying) sound.Stop();
    }
}
