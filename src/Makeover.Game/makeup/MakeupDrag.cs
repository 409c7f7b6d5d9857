using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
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
public sealed class MakeupDrag : ToolDrag
{
    private const float FadePerSecond = 0.95f;

    /// <summary>The motion sample: the sampled local position, and 1 while a sample is held.</summary>
    public Vector3 cPos;
    public int a;

    public SceneObject? EyeOpenMake, EyeCloseMake, Mascara, Eyeliner;

    protected override void OnWake()
    {
        base.OnWake();
        EyeOpenMake = BlinkEffect1.EyeOpenMake;
        EyeCloseMake = BlinkEffect1.EyeCloseMake;
        Mascara = BlinkEffect1.Mascara;
        Eyeliner = BlinkEffect1.Eyeliner;
    }

    protected override void OnPressStep()
    {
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
    }

    protected override void OnDragStep()
    {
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
    }

    protected override void OnReleaseStep()
    {
        Sprite.SortingOrder = Sort;
        Engine.Fluent.RotateLocal(Owner, Rot, 0.2f).Ease(Curve.Linear);
        Jump.To(Owner, Pos.X, Pos.Y, 2, 0.2f);
        Engine.Find(MakeupLayout.Blink)!.AddComponent<BlinkEffect1>();
        EyeMarker.SetActive(false);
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
}
