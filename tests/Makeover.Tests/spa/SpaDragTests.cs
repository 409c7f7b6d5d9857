/*
 * Checks what SpaDrag does to a tool and to the character's face between press and release, and
 * what is left out when a stage ends in mid-drag. WithToolOnTheCounter gives the tool a known rest
 * pose and a drag, after which a test presses, carries and releases with SpaRun's finger. The
 * expected values separate the held look, with order 55 and a tilt of -10 degrees, from the rest
 * pose. The tests near the end remove the drag while the tool is held or pulsing and check which
 * release effects no longer happen.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Game.Spa;
using Makeover.Platform.Audio;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;
using Xunit;

namespace Makeover.Tests.Spa;

public sealed class SpaDragTests
{
    /// <summary>Puts a tool on a free spot of the counter, with a rest pose of its own, and makes it draggable.</summary>
    private static SpaRun WithToolOnTheCounter(string tool, int restOrder = 30, float restAngle = 20, float restZ = 0.5f)
    {
        // The defaults are chosen to be recognisable: order 30, angle 20 and depth 0.5 all differ
        // from the values a held tool takes. The pose is set before SpaDrag is added, so it is
        // already in place whenever the drag reads its home.
        var spa = new SpaRun();
        var obj = spa.Find(tool);
        obj.LocalPosition = new Vector3(3.2f, -1.8f, restZ);
        obj.LocalEulerAngles = new Vector3(0, 0, restAngle);
        spa.Get<SpriteRenderer>(tool).SortingOrder = restOrder;
        obj.AddComponent<SpaDrag>();
        spa.Step();
        return spa;
    }

    [Fact]
    public void PressingLiftsAndTiltsTheToolClosesTheEyesAndHaltsItsPulse()
    {
        var spa = WithToolOnTheCounter("Cotton");
        spa.Find("Cotton").AddComponent<ScaleBtnEffect>();
        // A stage that ends after a release restarts the blink once more, so two can be on the lids.
        spa.Find("Blink").AddComponent<BlinkEffect>();
        // The pulse runs for ten frames first, so a pulse that went on after the press would
        // change the scale compared below.
        spa.Step(10);

        spa.PickUp("Cotton");
        var scale = spa.Find("Cotton").LocalScale;
        spa.StepSeconds(0.3f);
        Assert.Equal(55, spa.Get<SpriteRenderer>("Cotton").SortingOrder);
        Assert.Equal(-10, spa.Find("Cotton").LocalEulerAngles.Z, 3);
        Assert.Equal(scale, spa.Find("Cotton").LocalScale);
        Assert.Equal(1, spa.Audio.PlayCount("touch"));
        Assert.Null(spa.Find("Blink").GetComponent<BlinkEffect>());
        Assert.Equal(Color4.White, spa.Get<SpriteRenderer>("Blink").Color);
    }

    /// <summary>
    /// Each tool rests at the helper's order of 30, so an 18 here is an order that the release
    /// sets, not one it restores.
    /// </summary>
    public static TheoryData<string, int> OrdersAfterRelease => new()
    {
        { "Cotton", 18 },
        { "Popper", 18 },
        { "Wash", 18 },
        { "Shower", 30 },  // showers and tweezers go back to the order they rested with
        { "Tweezer", 30 },
    };

    [Theory]
    [MemberData(nameof(OrdersAfterRelease))]
    public void LettingGoSendsTheToolHomeOnTheScenePlaneAndTheEyesBlinkAgain(string tool, int order)
    {
        var spa = WithToolOnTheCounter(tool);
        spa.PickUp(tool);
        spa.Carry(tool, new Vector2(2, 1), frames: 10);
        spa.Release();
        spa.StepSeconds(0.5f);

        var obj = spa.Find(tool);
        // The tool rested at depth 0.5, yet it comes home at 0: position and angle are restored,
        // depth is not.
        Assert.Equal(new Vector3(3.2f, -1.8f, 0), obj.LocalPosition);
        Assert.Equal(20, obj.LocalEulerAngles.Z, 3);
        Assert.Equal(order, spa.Get<SpriteRenderer>(tool).SortingOrder);
        Assert.NotNull(spa.Find("Blink").GetComponent<BlinkEffect>());
        Assert.True(spa.Draggable(tool));
        Assert.True(spa.Engine.Screen.CursorVisible);
    }

    [Fact]
    public void AShowerSpraysWhileHeldAndLettingGoOfAnyToolStopsTheShowerSound()
    {
        var spa = WithToolOnTheCounter("Shower");
        spa.PickUp("Shower");
        Assert.True(spa.Find("Shower").GetChild(0).ActiveSelf);
        Assert.Equal(1, spa.Audio.PlayCount("shower-loop"));
        var showerSound = spa.Get<AudioSource>("ShowerSound");
        // Single also fails if the loop was started twice. The voice number ties the later check
        // to this very playback and not just to some stopped sound.
        int showerVoice = spa.Audio.Played.Single(p => p.Clip == "shower-loop").Voice;
        spa.Release();
        Assert.False(spa.Find("Shower").GetChild(0).ActiveSelf);
        Assert.False(showerSound.IsPlaying);
        Assert.Contains(showerVoice, spa.Audio.Stopped);

        // The cotton never starts the shower sound, but its release stops it all the same.
        spa.StepSeconds(0.5f);
        spa.Find("Cotton").LocalPosition = new Vector3(2.2f, -1.8f, 0);
        spa.Find("Cotton").AddComponent<SpaDrag>();
        spa.Step();
        spa.PickUp("Cotton");
        Assert.Equal(1, spa.Audio.PlayCount("shower-loop"));
        // Started by hand, after the check that the cotton's press had not played it. Nothing else
        // may play before the next line, which takes the last entry as this sound's voice.
        showerSound.Play();
        int leftPlaying = spa.Audio.Played[^1].Voice;
        spa.Release();
        Assert.False(showerSound.IsPlaying);
        Assert.Contains(leftPlaying, spa.Audio.Stopped);
    }

    [Fact]
    public void TheWasherLeavesItsFoamOnTheTrayWhileHeld()
    {
        var spa = WithToolOnTheCounter("Wash");
        spa.PickUp("Wash");
        Assert.False(spa.Find("Wash").GetChild(0).ActiveSelf);
        spa.Release();
        Assert.True(spa.Find("Wash").GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData("Popper")]
    [InlineData("Tweezer")]
    public void ThePopperAndTheTweezersWorryTheCharacterWhileHeld(string tool)
    {
        var spa = WithToolOnTheCounter(tool);
        spa.PickUp(tool);
        Assert.True(spa.Find("Sad").GetChild(0).ActiveSelf);
        Assert.False(spa.Find("Happy").GetChild(0).ActiveSelf);
        spa.Release();
        Assert.True(spa.Find("Happy").GetChild(0).ActiveSelf);
        Assert.False(spa.Find("Sad").GetChild(0).ActiveSelf);
    }

    [Fact]
    public void TheTweezersPinchOnlyWhileHeldWithTheirSparkleJustBehind()
    {
        var spa = WithToolOnTheCounter("Tweezer");
        var pinch = spa.Get<SpriteAnimator>("Tweezer");
        var sparkle = spa.Find("Tweezer").GetChild(0).GetComponent<SpriteRenderer>()!;
        // The animator has to be off at rest, otherwise finding it on during the drag would say
        // nothing about the press.
        Assert.False(pinch.Enabled);

        spa.PickUp("Tweezer");
        Assert.True(pinch.Enabled);
        // The sparkle keeps one order below the tool: 55 gives 54 while held, and the restored 30
        // gives 29.
        Assert.Equal(54, sparkle.SortingOrder);
        spa.Release();
        Assert.False(pinch.Enabled);
        Assert.Equal(29, sparkle.SortingOrder);
    }

    [Fact]
    public void AToolWhoseStageEndsDuringTheDragGetsNoReleaseStep()
    {
        var spa = new SpaRun();
        // The wetting ends when the first drop is at full alpha, so full drops make the stage end
        // within the short carry.
        foreach (var drop in spa.Find("Drops").Children) SpriteAlpha.Set(drop, 1);
        spa.PickUp("Shower0");
        spa.Carry("Shower0", SpaPlaythrough.FaceCentre, frames: 5);
        Assert.False(spa.Draggable("Shower0"));
        spa.Release();
        spa.StepSeconds(0.3f);

        // The end of the stage removed the drag, so the release finds nothing to act on: the tool
        // keeps its held order and tilt, and the blink is not restarted.
        Assert.Equal(55, spa.Get<SpriteRenderer>("Shower0").SortingOrder);
        Assert.Equal(-10, spa.Find("Shower0").LocalEulerAngles.Z, 3);
        Assert.Null(spa.Find("Blink").GetComponent<BlinkEffect>());
    }

    [Fact]
    public void AWasherThatFinishesWhileHeldKeepsItsFoamHidden()
    {
        var spa = new SpaRun(0.02f);
        var wash = spa.Find("Wash");
        wash.LocalPosition = new Vector3(3.2f, -1.8f, 0);
        wash.AddComponent<SpaDrag>();
        spa.Step();
        // One visible bubble now completes the wash while the finger still holds it. The foam was
        // hidden by the press, and with the drag gone the release does not bring it back.
        SpaObj.c = bubblesTrig.Goal - 1;
        var bubble = spa.Find("Bubble9");
        SpriteAlpha.Set(bubble, 1);

        spa.PickUp("Wash");
        spa.Carry("ColWash", new Vector2(bubble.Position.X, bubble.Position.Y), frames: 6, until: () => !spa.Draggable("Wash"));
        Assert.False(spa.Draggable("Wash"));
        spa.Release();
        spa.Step();
        Assert.False(wash.GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndingAToolsStageRemovesItsDragAndEveryPulseAndItsScaleSettlesBack(bool pulsing)
    {
        var spa = WithToolOnTheCounter("Shower");
        var shower = spa.Find("Shower");
        var rest = shower.LocalScale;
        // The true case puts two pulses on the tool, which catches a clean-up that removes only
        // the first one it finds.
        if (pulsing) shower.AddComponent<selectEffect>();
        shower.AddComponent<ScaleBtnEffect>();
        spa.StepSeconds(0.3f);
        // Guards the last check: the scale must have left its rest value for its return to mean
        // anything.
        Assert.NotEqual(rest, shower.LocalScale);

        spa.Get<SpaDrag>("Shower").OnEnableFalse();
        // The drag and the pulses are looked for only after a step, once their removal has taken
        // effect.
        spa.Step();
        Assert.False(spa.Draggable("Shower"));
        Assert.Empty(shower.GetComponents<AttentionPulse>());
        spa.StepSeconds(0.5f);
        Assert.Equal(rest, shower.LocalScale);
    }
}
