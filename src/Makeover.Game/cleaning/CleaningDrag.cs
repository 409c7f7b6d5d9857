using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Tweens;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Game.Cleaning;

// Field names are the ones the playground's components share.
#pragma warning disable IDE1006

/// <summary>
/// Drags litter and cleaning tools on the playground: the object follows the finger on the scene plane
/// and snaps straight back to where it rested when it is let go. Litter is lifted above everything while
/// held and goes into the bin as soon as it is carried into the bin's opening; the water guns show their
/// jet and the spray bottle its mist while held.
/// A piece that is binned loses this component during the drag step, so it gets no release step.
/// </summary>
public sealed class CleaningDrag : ToolDrag
{
    protected override void OnPressStep()
    {
        Cues.Play(Engine, L.TouchSound);
        if (IsLitter)
        {
            Sprite.SortingOrder = L.HeldLitterOrder;
            BinMarker.SetActive(true);
        }
        if (IsWaterGun) Owner.GetChild(0).SetActive(true);
    }

    /// <summary>Every frame of the hold, moving or not.</summary>
    protected override void OnDragStep()
    {
        if (IsWaterGun) Cues.PlayIfIdle(Engine, L.SpraySound);
        if (IsSprayBottle)
        {
            if (!Mist.IsPlaying) Mist.Play();
            Cues.PlayIfIdle(Engine, L.Spray1Sound);
        }
        if (IsLitter && InBinArea(Owner.Position)) Bin();
    }

    /// <summary>The object snaps straight back to where it rested.</summary>
    protected override void OnReleaseStep()
    {
        Sprite.SortingOrder = Sort;
        Owner.LocalPosition = Pos;
        StopToolSounds(Engine);
        if (IsLitter) BinMarker.SetActive(false);
        if (IsWaterGun) Owner.GetChild(0).SetActive(false);
        if (IsSprayBottle) Mist.Stop();
    }

    /// <summary>Retires the object: no more dragging, pulsing or touching, and it is hidden.</summary>
    public void OnEnableFalse()
    {
        LetGo();
        Owner.SetActive(false);
    }

    /// <summary>Inside the bin's opening: all four bounds are strict, so a piece on the edge stays out.</summary>
    public static bool InBinArea(Vector3 world) =>
        world.X > L.BinAreaMin.X && world.X < L.BinAreaMax.X && world.Y > L.BinAreaMin.Y && world.Y < L.BinAreaMax.Y;

    /// <summary>The sounds a held tool may have started; a release stops them whether they play or not.</summary>
    public static void StopToolSounds(SceneEngine engine)
    {
        Cues.Stop(engine, L.SpraySound);
        Cues.Stop(engine, L.Spray1Sound);
        Cues.Stop(engine, L.RubSound);
    }

    /// <summary>The piece flies into the bin, shrinks and spins; the sixth sends the bin away and opens the slide.</summary>
    private void Bin()
    {
        CleaningObj.binCount++;
        if (CleaningObj.binCount == L.BinnedPieces) SendBinAway();
        Cues.Play(Engine, L.TrashSound);
        Sprite.SortingOrder = Sort;
        BinMarker.SetActive(false);
        Engine.Motion.MoveTo(Owner, new Motion { X = L.BinMouth.X, Y = L.BinMouth.Y, Speed = 2, Curve = Curve.Linear, Local = true });
        Engine.Motion.ScaleTo(Owner, new Motion { X = 0.1f, Y = 0.1f, Speed = 4, Delay = 0.9f, Curve = Curve.Linear });
        Engine.Motion.RotateTo(Owner, new Motion { Z = 1080, Speed = 100, Curve = Curve.Linear });
        LetGo();
    }

    private void SendBinAway()
    {
        var bin = Engine.Find(L.Dustbin)!;
        Engine.Find(L.DustbinObjs)!.SetParent(bin);
        Engine.Motion.MoveTo(bin, new Motion { X = L.DustbinAwayX, Speed = 3, Delay = 1, Curve = Curve.Linear, Local = true });
        var slide = Engine.Find(L.Slide)!;
        slide.GetComponent<TouchButton>()!.Enabled = true;
        slide.GetComponent<BoxCollider>()!.Enabled = true;
        Engine.Find(L.Indicators)!.GetChild(1).SetActive(true);
    }

    /// <summary>Drag behaviour, pulse and collider go; the removals take effect at the end of the frame.</summary>
    private void LetGo()
    {
        Owner.RemoveComponent(this);
        Owner.RemoveComponent<selectEffect>();
        Owner.RemoveComponent<BoxCollider>();
    }

    private bool IsLitter => Owner.Tag == L.Tags.Litter;
    private bool IsWaterGun => Owner.Name is L.WaterGun or L.WaterGun1;
    private bool IsSprayBottle => Owner.Name == L.Cleaner;

    private ParticleSystem Mist => Owner.GetChild(0).GetComponent<ParticleSystem>()!;
    private SceneObject BinMarker => Engine.Find(L.Indicators)!.GetChild(0);
}
