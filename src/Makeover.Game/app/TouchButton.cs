using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Sprites;

namespace Makeover.Game.App;

// Field names follow the scene's button settings exactly, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>A button on a sprite object (placeholder: the press behaviour comes next).</summary>
public sealed class TouchButton : Component
{
    public Camera? viewCamera;
    public int ObjectNumber;
    public string buttonDownSprite = "", buttonUpSprite = "", buttonPressedSprite = "";
    public int buttonDownSpriteId = -1, buttonUpSpriteId = -1, buttonPressedSpriteId = -1;
    public AudioClip? buttonDownSound, buttonUpSound, buttonPressedSound;
    public SceneObject? targetObject;
    public string TouchDown = "";
    public string TouchUp = "";
    public CollectionSprite? sprite;
    public bool buttonDown;
    public float targetScale = 1.1f;
    public float scaleTime = 0.05f;
    public float pressedWaitTime = 0.3f;
}
