using System.Collections;
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Spa;

// Counter and handler names are the ones the spa's components and buttons use.
#pragma warning disable IDE1006

/// <summary>
/// The spa's controller on "Controller": the stage counters that the tools and face features advance,
/// the handlers of the tray, tick, steamer and next buttons, and the timed sequences between stages.
/// The stages themselves end in the tools' rules, the face features' contacts and here:
/// <code>
///  #  stage (tool)                 ends in                                  hands over to
///  1  wetting (Shower0)            SpaToolRules.Wetting: first drop opaque   Wash's button; the drops dry off (BubblesFalse)
///  2  foam wash (Wash, ColWash)    bubblesTrig: the 38th bubble counted      Shower jumps in
///  3  rinse (Shower)               SpaToolRules.Rinse: first bubble clear    Cotton hops, its button works
///  4  drying (Cotton)              SpaToolRules.Drying: first drop clear     Scrub hops, its button works; scrub dabs
///  5  scrub (Scrub)                Scrub_Click: the tick the scrub popped    Cu1 and Cu2's buttons work
///  6  cucumbers (Cu1, Cu2)         SpaToolRules.PlaceCucumber: both placed   Cuc_work: clock 3 s, then Shower1 jumps in
///  7  scrub rinse (Shower1)        SpaToolRules.ScrubRinse: scrub clear      Steamer jumps in, its button works
///  8  steam (Steamer)              Steam_work: 4 s of steam                  Popper jumps in, draggable
///  9  pimples (Popper, ColPop)     PimpleRemov: the last pimple popped       Tweezer jumps in, draggable
/// 10  tweezing (Tweezer, TweCol)   TweezerCol: the last hair group plucked   Mask hops, draggable; mask dabs
/// 11  mask (Mask)                  Mask_Click: the tick the mask popped      Shower2 jumps in
/// 12  mask rinse (Shower2)         SpaToolRules.MaskRinse: mask clear        NextBtn jumps in; OnNextBtn loads "5MakeUp"
/// </code>
/// </summary>
public sealed class SpaObj : Component
{
    /// <summary>Bubbles counted in the foam wash (goal 38).</summary>
    public static int c;

    /// <summary>Cucumber slices on the eyes (goal 2).</summary>
    public static int Cucu;

    /// <summary>Pimples popped (goal 3).</summary>
    public static int pop;

    /// <summary>Tufts of hair plucked (goal 2).</summary>
    public static int Twee;

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void ResetCounters() => c = Cucu = pop = Twee = 0;

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        ResetCounters();
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
    }

    /// <summary>
    /// A tray button was pressed: its tool (child i − 1 of "ToDrag") is picked up by the same touch.
    /// The button reports the press after its little press animation; a tap that was already lifted by
    /// then gets its release at once, or the tool would hang lifted and tilted with the eyes shut.
    /// </summary>
    public void Obj_Click(int i)
    {
        var tool = Require(SpaLayout.ToDrag).GetChild(i - 1);
        tool.Require<TouchButton>().Enabled = false;
        var drag = tool.AddComponent<SpaDrag>();
        drag.RecordRestPose();
        drag.Press(Input.PointerPosition);
        if (!Input.PointerHeld) drag.Release();
    }

    /// <summary>The scrub's tick: the scrub is on the face, the applicator goes and the cucumbers wait.</summary>
    public void Scrub_Click()
    {
        var tick = Require(SpaLayout.ScrubRight);
        tick.Require<TouchButton>().Enabled = false;
        ShrinkAway(tick);
        SpaReactions.StageEnd(Engine, StageKind.Apply);
        Require(SpaLayout.ScrubMask).SetActive(false);
        Require(SpaLayout.FaceScrub).Require<SpriteRenderer>().Color = Color4.White;
        PutAway(Require(SpaLayout.Scrub));
        foreach (var name in new[] { SpaLayout.Cu1, SpaLayout.Cu2 })
        {
            var slice = Require(name);
            slice.Require<TouchButton>().Enabled = true;
            slice.AddComponent<ScaleBtnEffect>();
        }
    }

    /// <summary>The mask's tick: the mask is on the face, the applicator goes and the last shower comes.</summary>
    public void Mask_Click()
    {
        var tick = Require(SpaLayout.MaskRight);
        tick.Require<TouchButton>().Enabled = false;
        ShrinkAway(tick);
        SpaReactions.StageEnd(Engine, StageKind.Apply);
        Require(SpaLayout.FaceMask).SetActive(false);
        Require(SpaLayout.MaskFace).Require<SpriteRenderer>().Color = Color4.White;
        PutAway(Require(SpaLayout.Mask));
        BringIn(Require(SpaLayout.Shower2));
    }

    /// <summary>The slices rest on the eyes while the clock ticks 3 s, then they and the plate leave.</summary>
    public IEnumerator Cuc_work()
    {
        var clock = Require(SpaLayout.Clock);
        const float Shown = SpaLayout.ClockShownScale;
        Engine.Motion.ScaleTo(clock, new Motion { X = Shown, Y = Shown, Time = 0.3f, Curve = Curve.BounceOut });
        Cues.Play(Engine, SpaLayout.ClockSound);
        yield return Wait.Seconds(3);

        Cues.Stop(Engine, SpaLayout.ClockSound);
        Engine.Motion.ScaleTo(clock, new Motion { X = 0, Y = 0, Time = 0.3f, Curve = Curve.BounceIn });
        Jump.To(Require(SpaLayout.Cu2), SpaLayout.Tool(SpaLayout.Cu2).Away, 2, 0.5f);
        Jump.To(Require(SpaLayout.Cu1), SpaLayout.Tool(SpaLayout.Cu1).Away, 2, 0.5f);
        Jump.To(Require(SpaLayout.CuTable), SpaLayout.PlateAway, 2, 0.4f);
        yield return Wait.Seconds(0.4f);

        BringIn(Require(SpaLayout.Shower1));
    }

    /// <summary>The steamer steams for 4 s, then it and the cleanser leave and the popper arrives.</summary>
    public IEnumerator Steam_work()
    {
        var steamer = Require(SpaLayout.Steamer);
        steamer.Require<TouchButton>().Enabled = false;
        AttentionPulse.StopOn(steamer);
        Engine.Motion.Stop(steamer);
        steamer.GetChild(0).SetActive(true);
        Cues.Play(Engine, SpaLayout.SteamSound);
        yield return Wait.Seconds(4);

        steamer.GetChild(0).SetActive(false);
        Jump.To(Require(SpaLayout.Cleanser), SpaLayout.CleanserAway, 2, 0.5f);
        Jump.To(steamer, SpaLayout.Tool(SpaLayout.Steamer).Away, 2, 0.5f);
        SpaFace.RestartBlink(Engine);
        Cues.Stop(Engine, SpaLayout.SteamSound);
        yield return Wait.Seconds(0.5f);

        var popper = Require(SpaLayout.Popper);
        Jump.To(popper, SpaLayout.Tool(SpaLayout.Popper).Rest, 2, 0.4f);
        SpaReactions.StageEnd(Engine, StageKind.Steam);
        yield return Wait.Seconds(0.4f);

        popper.AddComponent<SpaDrag>();
        popper.AddComponent<ScaleBtnEffect>();
    }

    /// <summary>One wait for every drop's tenth, and the drops by index: the drying steps allocate nothing.</summary>
    private static readonly Wait DropStep = Wait.Seconds(0.01f);

    /// <summary>After the wetting the drops dry off by themselves, a tenth of alpha per drop and frame, and end clear.</summary>
    public IEnumerator BubblesFalse()
    {
        yield return Wait.Seconds(1.5f);
        var drops = Require(SpaLayout.Drops);
        while (SpriteAlpha.Of(drops.GetChild(0)) > 0)
        {
            for (int i = 0; i < drops.ChildCount; i++)
            {
                yield return DropStep;
                SpriteAlpha.Add(drops.GetChild(i), -0.1f);
            }
        }
        yield return Wait.Seconds(0.1f);
        foreach (var drop in drops.Children) SpriteAlpha.Set(drop, 0);
    }

    /// <summary>
    /// The finale after the last rinse: the view closes in on her clean face, a hand mirror comes up
    /// beside it, every sparkle bursts with a "ta-da", the mirror goes and the view opens again, and only
    /// then the next button jumps in.
    /// </summary>
    public IEnumerator MirrorMoment()
    {
        yield return Wait.Seconds(0.5f);
        var camera = Engine.MainCamera!;
        var (wide, centre) = (camera.OrthographicSize, camera.Owner.LocalPosition);
        var close = new Vector3(SpaLayout.FinaleViewCentre, centre.Z);
        var mirror = Require(SpaLayout.HandMirror.Name);
        Engine.Motion.MoveTo(mirror, new Motion { X = SpaLayout.HandMirrorUp.X, Y = SpaLayout.HandMirrorUp.Y, Time = 0.6f, Curve = Curve.Spring, Local = true });
        foreach (var step in Zoom(camera, (wide, centre), (SpaLayout.FinaleViewSize, close), 0.6f)) yield return step;

        Cues.Play(Engine, SpaLayout.TaDaSound);
        foreach (var burst in Require(SpaLayout.FinalParticles).Children) burst.GetComponent<ParticleSystem>()!.Play();
        SpaFace.Happy(Engine);
        yield return Wait.Seconds(1.8f);

        var down = SpaLayout.HandMirror.At;
        Engine.Motion.MoveTo(mirror, new Motion { X = down.X, Y = down.Y, Time = 0.5f, Curve = Curve.QuadIn, Local = true });
        foreach (var step in Zoom(camera, (SpaLayout.FinaleViewSize, close), (wide, centre), 0.5f)) yield return step;
        Jump.To(Require(SpaLayout.NextBtn), SpaLayout.NextRest, 2, 0.5f);
    }

    /// <summary>Eases the camera's view from one size and place to another over the given seconds.</summary>
    private static IEnumerable<Wait> Zoom(Camera camera, (float Size, Vector3 At) from, (float Size, Vector3 At) to, float seconds)
    {
        for (float t = 0; ; t += camera.Engine.Time.DeltaTime)
        {
            float k = Math.Clamp(t / seconds, 0, 1);
            k = k * k * (3 - 2 * k);
            camera.OrthographicSize = from.Size + (to.Size - from.Size) * k;
            camera.Owner.LocalPosition = Vector3.Lerp(from.At, to.At, k);
            if (k >= 1) yield break;
            yield return Wait.NextFrame;
        }
    }

    public void OnNextBtn()
    {
        GameManager.Instance.MarkFinished(SceneNames.Spa);
        Engine.Scenes.Load(SceneNames.MakeUp);
        MobAdsNetwork.instance?.ShowInterstitial();
    }

    /// <summary>A pressed tick shrinks away, and its picture no longer invites.</summary>
    private void ShrinkAway(SceneObject tick)
    {
        AttentionPulse.StopOn(tick.GetChild(0).GetChild(0));
        Engine.Motion.ScaleTo(tick, new Motion { X = 0, Y = 0, Time = 0.5f, Curve = Curve.ElasticOut });
    }

    /// <summary>An applicator whose work is done: no more dragging or pulsing, and a jump back beside the tray.</summary>
    private void PutAway(SceneObject tool)
    {
        Engine.Motion.Pause(tool);
        AttentionPulse.StopOn(tool);
        tool.RemoveComponent<SpaDrag>();
        tool.Require<BoxCollider>().Enabled = false;
        Jump.To(tool, SpaLayout.Tool(tool.Name).Away, 1, 0.4f);
    }

    /// <summary>A shower that jumps onto the table and is draggable once it lands.</summary>
    internal static void BringIn(SceneObject shower) =>
        Jump.To(shower, SpaLayout.ShowerPlace, 1, 0.5f, () =>
        {
            shower.AddComponent<SpaDrag>();
            shower.AddComponent<selectEffect>();
        });
}
