using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.App;

// Field names follow the scene's settings, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// A round button that switches the music or the sounds on and off. Its picture always shows the
/// switch as it stands, also after the M key has changed it.
/// </summary>
public sealed class SoundSwitch : Component
{
    public AudioGroup group;
    public Sprite? onSprite, offSprite;

    public void Toggle() => Engine.Sound.Toggle(group);

    protected override void OnFrame()
    {
        var picture = Engine.Sound.IsOn(group) ? onSprite : offSprite;
        if (Owner.GetComponent<SpriteRenderer>() is { } renderer && picture != null && renderer.Sprite != picture) renderer.Sprite = picture;
    }
}
