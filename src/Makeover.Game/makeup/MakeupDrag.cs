using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Makeup;

// Field names are the ones the make-up tools share, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// Drags an armed make-up tool. While its tip moves inside its area of the face, the picked colour's
/// layer fades in, 0.95 alpha per second of every other frame (one frame samples where the tool is, the
/// next finds whether it moved); when the layer is full the tool is done: it jumps home with a burst and
/// the table opens again. Let go early, it jumps home still armed, the colour left as far as it got.
/// The eyes stay open while a tool is held, or closed under the eye-shadow brush, and blink again after.
/// </summary>
public sealed class MakeupDrag : Component, IPointerHandler
{
    private const float FadePerSecond = 0.95f;

    /// <summary>The tool's world position minus the world point under the finger, taken at press.</summary>
    public Vector3 offset;

    /// <summary>Rest pose of this attachment: local position, world rotation and sort order.</summary>
    public Vector3 Pos;
    public Vector3 Rot;
    public int Sort;

    /// <summary>The motion sample: the sampled local position, and 1 while a sample is held.</summary>
    public Vector3 cPos;
    public int a;

    public SceneObject? EyeOpenMake, EyeCloseMake, Mascara, Eyeliner;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(BoxCollider) };

    protected override void OnWake()
    {
        Pos = Owner.LocalPosition;
        Rot = Owner.EulerAngles;
        Sort = Sprite.SortingOrder;
        EyeOpenMake = BlinkEffect1.EyeOpenMake;
        EyeCloseMake = BlinkEffect1.EyeCloseMake;
        Mascara = BlinkEffect1.Mascara;
        Eyeliner = BlinkEffect1.Eyeliner;
    }

    public void OnPointerPress(Vector2 screenPosition)
    {
        offset = Owner.Position - FingerOnScenePlane(screenPosition);
        Cues.Play(Engine, "TouchSound");
        Sprite.SortingOrder = MakeupLayout.Order.HeldTool;
        float tilt = MakeupLayout.ToolNamed(Owner.Name)?.HeldTilt ?? 10;
        Engine.Fluent.RotateLocal(Owner, new Vector3(0, 0, tilt), 0.2f).Ease(Curve.Linear);
        var lids = Engine.Find(MakeupLayout.Blink)!;
        lids.RemoveComponent<BlinkEffect1>();
        lids.GetComponent<SpriteRenderer>()!.Color = Color4.White.WithAlpha(0);
        ShowOpenEyeMakeup(true);
        EyeCloseMake!.SetActive(false);
        if (Owner.Tag == MakeupLayout.Tags.EyeWork) EyeMarker.SetActive(true);
        Engine.Motion.Pause(Owner);
        ActionDownEvent?.Invoke();
    }

    public void OnPointerDrag(Vector2 screenPosition)
    {
        var world = FingerOnScenePlane(screenPosition) + offset;
        Owner.Position = new Vector3(world.X, world.Y, 0);

        if (a == 0)
        {
            cPos = Owner.LocalPosition;
            a = 1;
        }
        if (Vector3.DistanceSquared(cPos, Owner.LocalPosition) >= 1e-10f) a = 0;

        if (a == 0 && MakeupLayout.ToolNamed(Owner.Name) is { } tool && tool.Area.Contains(Owner.Position))
        {
            if (Owner.Name == MakeupLayout.KitBrush) RubEyeShadow();
            else RubOn(LayerGroup(Owner.Name));
        }
        ActionMoveEvent?.Invoke();
    }

    public void OnPointerRelease(Vector2 screenPosition)
    {
        Engine.Screen.CursorVisible = true;
        Sprite.SortingOrder = Sort;
        Engine.Fluent.RotateLocal(Owner, Rot, 0.2f).Ease(Curve.Linear);
        Jump.To(Owner, Pos.X, Pos.Y, 2, 0.2f);
        Engine.Find(MakeupLayout.Blink)!.AddComponent<BlinkEffect1>();
        EyeMarker.SetActive(false);
        Engine.Motion.Resume(Owner);
        ActionUpEvent?.Invoke();
    }

    /// <summary>Disarms the tool: the table opens, and the tool no longer drags or breathes.</summary>
    public void OnEnableFalse()
    {
        foreach (var item in Engine.Find(MakeupLayout.TableItems)!.Children) item.GetComponent<TouchButton>()!.Enabled = true;
        Owner.RemoveComponent(this);
        Owner.RemoveComponent<ScaleBtnEffect>();
        if (Owner.Name != MakeupLayout.Lipstick) Owner.RemoveComponent<BoxCollider>();
    }

    /// <summary>Blush, mascara, liner and lipstick: the eyes stay open and the layer fills.</summary>
    private void RubOn(SceneObject group)
    {
        ShowOpenEyeMakeup(true);
        var layer = group.GetChild(MakeupObj.WorkObj);
        if (AlphaOf(layer) < 1) FadeIn(layer);
        else Complete();
    }

    /// <summary>The eye-shadow brush works on closed lids: the open-eye layer fills unseen alongside.</summary>
    private void RubEyeShadow()
    {
        Engine.Find(MakeupLayout.Blink)!.GetComponent<SpriteRenderer>()!.Color = Color4.White;
        ShowOpenEyeMakeup(false);
        EyeCloseMake!.SetActive(true);
        var closed = EyeCloseMake!.GetChild(MakeupObj.WorkObj);
        if (AlphaOf(closed) < 1)
        {
            FadeIn(EyeOpenMake!.GetChild(MakeupObj.WorkObj));
            FadeIn(closed);
        }
        else Complete();
    }

    private void Complete()
    {
        OnEnableFalse();
        Sprite.SortingOrder = Sort;
        Engine.Fluent.RotateLocal(Owner, Rot, 0.2f).Ease(Curve.Linear);
        Jump.To(Owner, Pos.X, Pos.Y, 2, 0.4f);
        CompletionBurst.Play(Engine);
        Engine.Find(MakeupLayout.Blink)!.AddComponent<BlinkEffect1>();
        if (Owner.Name is MakeupLayout.MascaraBrush or MakeupLayout.LinerBrush or MakeupLayout.KitBrush) EyeMarker.SetActive(false);
    }

    private SceneObject LayerGroup(string toolName) => toolName switch
    {
        MakeupLayout.MascaraBrush => Mascara!,
        MakeupLayout.LinerBrush => Eyeliner!,
        _ => Engine.Find(MakeupLayout.KindOfTool(toolName).Group)!,
    };

    private void ShowOpenEyeMakeup(bool shown)
    {
        EyeOpenMake!.SetActive(shown);
        Mascara!.SetActive(shown);
        Eyeliner!.SetActive(shown);
    }

    /// <summary>Alphas rise past 1 on the last step; drawing clamps them.</summary>
    private void FadeIn(SceneObject layer)
    {
        var renderer = layer.GetComponent<SpriteRenderer>()!;
        renderer.Color = Color4.White.WithAlpha(renderer.Color.A + FadePerSecond * Time.DeltaTime);
    }

    private static float AlphaOf(SceneObject layer) => layer.GetComponent<SpriteRenderer>()!.Color.A;

    private SceneObject EyeMarker => Engine.Find(MakeupLayout.Indicators)!.GetChild(0);

    private SpriteRenderer Sprite => Owner.GetComponent<SpriteRenderer>()!;

    private Vector3 FingerOnScenePlane(Vector2 screenPosition) => Engine.MainCamera!.ScreenToWorld(screenPosition, 0);
}
