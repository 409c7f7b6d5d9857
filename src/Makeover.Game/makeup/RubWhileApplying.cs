using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Game.Makeup;

/// <summary>Loops the object's soft brushing sound while an armed tool is held with its tip in its area.</summary>
public sealed class RubWhileApplying : Component
{
    protected override void OnFrame()
    {
        var sound = Owner.GetComponent<AudioSource>()!;
        bool rubbing = Engine.Pointer.Held is { } held && held.GetComponent<MakeupDrag>() != null
                       && MakeupLayout.ToolNamed(held.Name) is { } tool && tool.Area.Contains(held.Position);
        if (rubbing && !sound.IsPlaying) sound.Play();
        else if (!rubbing && sound.IsPlaying) sound.Stop();
    }
}
