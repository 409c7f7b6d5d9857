using System.Collections;
using System.Numerics;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;

namespace Makeover.Game.Common;

// Field names follow the scene's button settings exactly, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// A button on a sprite object. It notices a finger or mouse press on its own collider, animates the
/// press (a small scale-up, press sprites and sounds) and calls the handler <see cref="TouchDown"/> on
/// <see cref="targetObject"/> when the press begins and <see cref="TouchUp"/> when the finger is lifted
/// inside, passing <see cref="ObjectNumber"/> unless it is 0. Disabling the component only stops new
/// presses; a press under way runs to its end, in real time so a paused game still answers.
/// </summary>
public sealed class TouchButton : Component
{
    private const int MouseFinger = -1;

    public Camera? viewCamera;
    public int ObjectNumber;
    public string buttonDownSprite = "", buttonUpSprite = "", buttonPressedSprite = "";
    public int buttonDownSpriteId = -1, buttonUpSpriteId = -1, buttonPressedSpriteId = -1;
    public AudioClip? buttonDownSound, buttonUpSound, buttonPressedSound;
    public SceneObject? targetObject;
    public string TouchDown = "";
    public string TouchUp = "";
    public readonly List<Action<TouchButton>> ButtonPressedEvent = new();
    public readonly List<Action<TouchButton>> ButtonAutoFireEvent = new();
    public readonly List<Action<TouchButton>> ButtonDownEvent = new();
    public readonly List<Action<TouchButton>> ButtonUpEvent = new();
    public CollectionSprite? sprite;
    public bool buttonDown;
    public float targetScale = 1.1f;
    public float scaleTime = 0.05f;
    public float pressedWaitTime = 0.3f;

    private bool Scales => targetScale != 1f;
    private BoxCollider? OwnCollider => Owner.GetComponent<BoxCollider>();

    // A press cut short by deactivating the object leaves buttonDown set; an enabled button takes presses again.
    protected override void OnEnable() => buttonDown = false;

    protected override void OnStart()
    {
        viewCamera ??= FindCamera();
        TakeSprite();
        EnsureCollider();
        EnsureAudioSource();
    }

    protected override void OnFrame()
    {
        if (!buttonDown) DetectPress();
    }

    // ---- set-up ----

    private Camera? FindCamera() =>
        Owner.GetComponentInParents<Camera>() ?? SceneCamera.InScene(Engine) ?? Engine.MainCamera;

    private void TakeSprite()
    {
        sprite = Owner.GetComponent<CollectionSprite>();
        if (sprite == null) return;
        buttonDownSpriteId = IdOf(buttonDownSprite);
        buttonUpSpriteId = IdOf(buttonUpSprite);
        buttonPressedSpriteId = IdOf(buttonPressedSprite);
    }

    private int IdOf(string name) => sprite?.Collection?.IdOf(name) ?? -1;

    private void EnsureCollider()
    {
        if (OwnCollider != null) return;
        var collider = Owner.AddComponent<BoxCollider>();
        // The collider sizes itself from the renderer only when it wakes; the shown sprite is set explicitly
        // so the box always matches the picture, with the button depth of 0.2.
        var picture = sprite?.Renderer.Sprite ?? Owner.GetComponent<SpriteRenderer>()?.Sprite;
        if (picture != null) collider.Size = new Vector3(picture.Width, picture.Height, 0.2f);
    }

    private void EnsureAudioSource()
    {
        bool anyClip = buttonDownSound != null || buttonUpSound != null || buttonPressedSound != null;
        if (anyClip && Owner.GetComponent<AudioSource>() == null) Owner.AddComponent<AudioSource>();
    }

    // ---- press detection ----

    /// <summary>On a touch device the first touch that began on the button wins; elsewhere the mouse press.</summary>
    private void DetectPress()
    {
        if (Input.TouchSupported)
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase != Platform.Input.TouchPhase.Began || !IsFrontMostAt(touch.Position)) continue;
                StartSequence(Press(touch.FingerId));
                return;
            }
        }
        // A press that a screen button took never reaches the world behind it.
        else if (Input.PointerWentDown && !Engine.Pointer.PressTakenByUi && IsFrontMostAt(Input.PointerPosition))
        {
            StartSequence(Press(MouseFinger));
        }
    }

    /// <summary>The ray meets this button's collider and no collider lies more than 0.01 in front of it.</summary>
    private bool IsFrontMostAt(Vector2 screen)
    {
        if (viewCamera == null || OwnCollider is not { } own) return false;
        var ray = viewCamera.ScreenPointToRay(screen);
        if (!PhysicsWorld.Raycast(own, ray, 1e8f, out float distance)) return false;
        return Engine.Physics.RaycastAll(ray).All(hit => hit.Distance >= distance - 0.01f);
    }

    private bool IsOverButton(Vector2 screen) =>
        viewCamera != null && OwnCollider is { } own
        && PhysicsWorld.Raycast(own, viewCamera.ScreenPointToRay(screen), float.MaxValue, out _);

    /// <summary>Where the finger is while it stays down: the mouse while held, or the touch until it ends.</summary>
    private bool TryFindFinger(int finger, out Vector2 position)
    {
        position = default;
        if (finger == MouseFinger)
        {
            position = Input.PointerPosition;
            return Input.PointerHeld;
        }
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != finger) continue;
            position = touch.Position;
            return touch.Phase != Platform.Input.TouchPhase.Ended;
        }
        return false;
    }

    // ---- the press ----

    private IEnumerator Press(int finger)
    {
        buttonDown = true;
        var restScale = Owner.LocalScale;
        bool inside = true;

        foreach (var wait in ScaleUp(restScale)) yield return wait;
        PlayOnce(buttonDownSound);
        ShowSprite(buttonDownSpriteId);
        CallTarget(TouchDown);
        Raise(ButtonDownEvent);

        while (true)
        {
            yield return Wait.NextFrame;
            if (!TryFindFinger(finger, out var position)) break;
            bool over = IsOverButton(position);
            if (inside && !over)
            {
                foreach (var wait in ScaleDown(restScale)) yield return wait;
                PlayOnce(buttonUpSound);
                ShowSprite(buttonUpSpriteId);
                Raise(ButtonUpEvent);
                inside = false;
            }
            else if (!inside && over)
            {
                foreach (var wait in ScaleUp(restScale)) yield return wait;
                PlayOnce(buttonDownSound);
                ShowSprite(buttonDownSpriteId);
                Raise(ButtonDownEvent);
                inside = true;
            }
            if (inside) Raise(ButtonAutoFireEvent);
        }

        if (inside)
            foreach (var wait in CompletePress(restScale)) yield return wait;
        buttonDown = false;
    }

    private IEnumerable<Wait> CompletePress(Vector3 restScale)
    {
        foreach (var wait in ScaleDown(restScale)) yield return wait;
        PlayOnce(buttonPressedSound);
        ShowSprite(buttonPressedSpriteId);
        CallTarget(TouchUp);
        Raise(ButtonUpEvent);
        Raise(ButtonPressedEvent);
        // The TouchUp handler may have hidden the button; then the sequence ends right after this step,
        // so the wait is skipped and the button is left ready.
        if (Owner.ActiveInHierarchy) yield return Wait.RealSeconds(pressedWaitTime);
        ShowSprite(buttonUpSpriteId);
    }

    private IEnumerable<Wait> ScaleUp(Vector3 restScale) => Scales ? ScaleBetween(1f, targetScale, restScale) : Array.Empty<Wait>();

    private IEnumerable<Wait> ScaleDown(Vector3 restScale) => Scales ? ScaleBetween(targetScale, 1f, restScale) : Array.Empty<Wait>();

    /// <summary>Scales the rest scale by a factor going linearly from one value to another over <see cref="scaleTime"/> real seconds.</summary>
    private IEnumerable<Wait> ScaleBetween(float from, float to, Vector3 restScale)
    {
        float elapsed = 0;
        while (true)
        {
            float progress = scaleTime > 0 ? Math.Min(elapsed / scaleTime, 1f) : 1f;
            Owner.LocalScale = restScale * (from + (to - from) * progress);
            if (progress >= 1f) yield break;
            yield return Wait.NextFrame;
            elapsed += Time.RealDeltaTime;
        }
    }

    // ---- effects of the press ----

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) Owner.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private void ShowSprite(int id)
    {
        if (id != -1) sprite?.SetSprite(id);
    }

    private void CallTarget(string handler)
    {
        if (targetObject == null || handler.Length == 0) return;
        if (ObjectNumber == 0) targetObject.CallHandler(handler);
        else targetObject.CallHandler(handler, ObjectNumber);
    }

    private void Raise(List<Action<TouchButton>> callbacks)
    {
        foreach (var callback in callbacks.ToArray()) callback(this);
    }
}
