/*
 * Drives a SpaRun from the first shower to the tap on the next button. Most stages pick up a tool,
 * carry it to the face, work until the tool loses its drag, release it and wait until the next
 * tool can be used. That wait is what links the methods: each starts from the state the one before
 * it left, so a caller that wants a later stage must run the earlier ones in order. The scrub and
 * the mask end with a tap on a tick instead, and the steamer needs only a tap.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Game.Spa;
using Makeover.Platform.Physics;
using Xunit;

namespace Makeover.Tests.Spa;

/// <summary>
/// The whole spa played by one finger, stage by stage, checking each hand-over. The same script makes
/// the replay fixture, so it is kept apart from the tests that call it.
/// </summary>
internal static class SpaPlaythrough
{
    /// <summary>The middle of the face's skin.</summary>
    public static readonly Vector2 FaceCentre = SpaLayout.FaceCentre;

    /// <summary>
    /// The order is fixed, because each stage's end is what makes the next tool usable. The last
    /// tap relies on MaskRinse having waited for the button to reach its place.
    /// </summary>
    public static void Play(SpaRun spa)
    {
        Wetting(spa);
        FoamWash(spa);
        Rinse(spa);
        Drying(spa);
        Scrub(spa);
        Cucumbers(spa);
        ScrubRinse(spa);
        Steam(spa);
        Pimples(spa);
        Tweezing(spa);
        Mask(spa);
        MaskRinse(spa);
        spa.Tap("NextBtn");
    }

    internal static void Wetting(SpaRun spa)
    {
        spa.PickUp("Shower0");
        Assert.True(spa.Find("Shower0").GetChild(0).ActiveSelf);
        spa.Carry("Shower0", FaceCentre);
        // Losing the drag is the sign that the stage is over. It happens with the finger still
        // down, so the release comes last.
        spa.StepUntil(() => !spa.Draggable("Shower0"), 3, "the wetting");
        Assert.True(spa.FirstAlpha("Drops") >= 1);
        Assert.False(spa.Find("Shower0").GetChild(0).ActiveSelf);
        Assert.True(spa.Get<TouchButton>("Wash").Enabled);
        Assert.NotNull(spa.Find("Wash").GetComponent<ScaleBtnEffect>());
        spa.Release();
    }

    internal static void FoamWash(SpaRun spa)
    {
        spa.PickUp("Wash");
        Assert.False(spa.Find("Wash").GetChild(0).ActiveSelf);
        // Bubbles that the brush counted on its way to another one are skipped.
        for (int pass = 0; pass < 2 && spa.Draggable("Wash"); pass++)
            foreach (var bubble in spa.Find("Bubbles").Children.ToList())
            {
                // The wash can finish in the middle of a pass, and from then on it no longer
                // follows the finger.
                if (!spa.Draggable("Wash")) break;
                if (bubble.GetComponent<bubblesTrig>() == null) continue;
                spa.Carry("ColWash", new Vector2(bubble.Position.X, bubble.Position.Y), frames: 4);
                // A bubble shows on one contact step and counts on a later one, so the brush rests
                // on it for a few frames.
                spa.Hold(3);
            }
        Assert.False(spa.Draggable("Wash"));
        Assert.InRange(SpaObj.c, bubblesTrig.Goal, bubblesTrig.Goal + 3);
        Assert.NotNull(spa.Find("Blink").GetComponent<BlinkEffect>());
        spa.Release();
        spa.StepUntil(() => spa.Draggable("Shower"), 1, "the rinsing shower");
        Assert.Equal(new Vector3(SpaLayout.ShowerPlace, 0), spa.Find("Shower").LocalPosition);
    }

    internal static void Rinse(SpaRun spa)
    {
        spa.PickUp("Shower");
        spa.Carry("Shower", FaceCentre);
        spa.StepUntil(() => !spa.Draggable("Shower"), 3, "the rinse");
        Assert.True(spa.FirstAlpha("Bubbles") <= 0);
        Assert.False(spa.Find("Bubbles").ActiveSelf);
        spa.Release();
        spa.StepUntil(() => spa.Get<TouchButton>("Cotton").Enabled, 1, "the cotton's hop");
    }

    internal static void Drying(SpaRun spa)
    {
        spa.PickUp("Cotton");
        spa.Carry("Cotton", FaceCentre);
        // The cotton is rubbed around the face, while the showers are simply held at its centre.
        spa.RubAround(FaceCentre, () => !spa.Draggable("Cotton"), maxSeconds: 8);
        Assert.True(spa.FirstAlpha("Drops") <= 0);
        var scrubMask = spa.Find("ScrubMask");
        Assert.True(scrubMask.GetChild(0).ActiveSelf && scrubMask.GetChild(1).ActiveSelf);
        spa.Release();
        spa.StepUntil(() => spa.Get<TouchButton>("Scrub").Enabled, 1, "the scrub's hop");
    }

    internal static void Scrub(SpaRun spa)
    {
        spa.PickUp("Scrub");
        spa.Carry("Scrub", FaceCentre);
        // This stage has no lost drag to wait for: it is ready when the tick has grown to 0.08,
        // less a small allowance for rounding. The half second after the release lets the jar get
        // home before the tick is tapped.
        spa.RubAround(FaceCentre, () => spa.Find("ScrubRight").LocalScale.X >= 0.08f - 1e-4f, maxSeconds: 2);
        spa.Release();
        spa.StepSeconds(0.5f);
        spa.Tap("ScrubRight");
        Assert.False(spa.Get<TouchButton>("ScrubRight").Enabled);
        Assert.False(spa.Find("ScrubMask").ActiveSelf);
        Assert.Equal(1, spa.Alpha("FaceScrub"));
        Assert.False(spa.Get<BoxCollider>("Scrub").Enabled);
        Assert.True(spa.Get<TouchButton>("Cu1").Enabled && spa.Get<TouchButton>("Cu2").Enabled);
    }

    internal static void Cucumbers(SpaRun spa)
    {
        // Listed before the first slice lands, because a taken spot leaves EyesCu. The list keeps
        // both, and the child count of zero below confirms that they left.
        var spots = spa.Find("EyesCu").Children.ToList();
        foreach (var (slice, spot) in new[] { ("Cu1", spots[0]), ("Cu2", spots[1]) })
        {
            spa.PickUp(slice);
            var at = new Vector2(spot.Position.X, spot.Position.Y);
            spa.Carry(slice, at, frames: 30, until: () => !spa.Draggable(slice));
            Assert.False(spa.Draggable(slice));
            Assert.Equal(spot.Position, spa.Find(slice).Position);
            spa.Release();
        }
        Assert.Equal(2, SpaObj.Cucu);
        Assert.Equal(0, spa.Find("EyesCu").ChildCount);
        spa.Step();
        Assert.Contains(spa.Audio.Played, p => p.Clip == "clock-loop");
        // Five seconds leave room for the clock's three and for the slices and the plate to go.
        spa.StepUntil(() => spa.Draggable("Shower1"), 5, "the scrub-rinsing shower");
    }

    internal static void ScrubRinse(SpaRun spa)
    {
        spa.PickUp("Shower1");
        spa.Carry("Shower1", FaceCentre);
        spa.StepUntil(() => !spa.Draggable("Shower1"), 3, "the scrub rinse");
        Assert.True(spa.Alpha("FaceScrub") <= 0);
        spa.Release();
        spa.StepUntil(() => spa.Get<TouchButton>("Steamer").Enabled, 1, "the steamer's arrival");
        Assert.True(spa.Get<ScaleBtnEffect>("Steamer").Enabled);
    }

    internal static void Steam(SpaRun spa)
    {
        spa.Tap("Steamer");
        Assert.True(spa.Find("Steamer").GetChild(0).ActiveSelf);
        Assert.False(spa.Get<TouchButton>("Steamer").Enabled);
        // The limit covers four seconds of steam and the exchange of the steamer for the popper.
        spa.StepUntil(() => spa.Draggable("Popper"), 6, "the popper's arrival");
        Assert.False(spa.Find("Steamer").GetChild(0).ActiveSelf);
    }

    internal static void Pimples(SpaRun spa)
    {
        spa.PickUp("Popper");
        var pimples = Enumerable.Range(1, 3).Select(i => spa.Find($"Pimple{i}")).ToList();
        foreach (var pimple in pimples)
        {
            // The popper may have popped this pimple on its way to another; its PimpleRemov is
            // then disabled, or gone if the pimple has been destroyed.
            if (pimple.GetComponent<PimpleRemov>() is not { Enabled: true }) continue;
            // Taken once, before the carry, since a popped pimple falls and would lead the finger
            // after it.
            var at = new Vector2(pimple.Position.X, pimple.Position.Y);
            spa.Carry("ColPop", at, frames: 10, until: () => !pimple.GetComponent<PimpleRemov>()!.Enabled);
            spa.Hold(2);
        }
        Assert.Equal(PimpleRemov.Goal, SpaObj.pop);
        Assert.False(spa.Draggable("Popper"));
        Assert.True(spa.Find("Happy").GetChild(0).ActiveSelf);
        spa.Release();
        spa.StepUntil(() => spa.Draggable("Tweezer"), 1, "the tweezers' arrival");
        // A popped pimple stays for three seconds, and the pops all lie before the wait for the
        // tweezers, so three more seconds are enough.
        spa.StepUntil(() => pimples.All(p => p.IsDestroyed), 3, "the popped pimples to go");
    }

    internal static void Tweezing(SpaRun spa)
    {
        spa.PickUp("Tweezer");
        Assert.True(spa.Find("Sad").GetChild(0).ActiveSelf);
        foreach (var group in new[] { spa.Find("HairGroup1"), spa.Find("HairGroup2") })
        {
            var centre = group.GetComponent<BoxCollider>()!.Center;
            spa.Carry("TweCol", new Vector2(centre.X, centre.Y), frames: 10);
            // The tweezers stay still on the group's box while it fades for about a second; it is
            // switched off one step after it is clear.
            spa.StepUntil(() => !group.ActiveSelf, 2, $"plucking {group.Name}");
        }
        Assert.Equal(TweezerCol.Goal, SpaObj.Twee);
        spa.Release();
        spa.StepUntil(() => spa.Draggable("Mask"), 1, "the mask's hop");
        var faceMask = spa.Find("FaceMask");
        Assert.True(faceMask.GetChild(0).ActiveSelf && faceMask.GetChild(1).ActiveSelf);
    }

    internal static void Mask(SpaRun spa)
    {
        spa.PickUp("Mask");
        spa.Carry("Mask", FaceCentre);
        spa.RubAround(FaceCentre, () => spa.Find("MaskRight").LocalScale.X >= 0.08f - 1e-4f, maxSeconds: 2);
        spa.Release();
        spa.StepSeconds(0.5f);
        spa.Tap("MaskRight");
        Assert.False(spa.Find("FaceMask").ActiveSelf);
        Assert.Equal(1, spa.Alpha("Mask_Face"));
        // The tap on the tick, not the end of the rubbing, brings the last shower.
        spa.StepUntil(() => spa.Draggable("Shower2"), 1, "the last shower");
    }

    internal static void MaskRinse(SpaRun spa)
    {
        spa.PickUp("Shower2");
        spa.Carry("Shower2", FaceCentre);
        spa.StepUntil(() => !spa.Draggable("Shower2"), 3, "the mask rinse");
        Assert.True(spa.Alpha("Mask_Face") <= 0);
        spa.Release();
        // Compares the exact resting place, so the wait ends only when the button has stopped
        // moving and can be tapped there.
        spa.StepUntil(() => spa.Find("NextBtn").LocalPosition == new Vector3(3.9277f, 0.4666f, 0), 6, "the next button after the mirror moment");
    }
}
