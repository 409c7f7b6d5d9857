/*
 * Plays short stretches of the spa with a scripted finger and checks what the scene does in
 * return. Each test starts a new SpaRun and brings it to the moment it needs, by playing the
 * earlier steps or by setting objects directly. It then steps frames and compares turns,
 * positions, active flags and sound counts with the values at rest.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Xunit;

namespace Makeover.Tests.Spa;

/// <summary>What answers a child's touch in the spa besides the treatment: props that wiggle, tools that are not ready, the steamer dragged a little, and the finale.</summary>
public sealed class SpaAnswerTests
{
    private static float Turn(SpaRun spa, string name) => spa.Find(name).LocalEulerAngles.Z;

    [Theory]
    [InlineData("WallMirror", "boing")]
    [InlineData("Plant", "boing")]
    [InlineData("Towels", "boing")]
    [InlineData("Pebbles", "boing")]
    [InlineData("Cotton", "not-yet")]
    [InlineData("Cu1", "not-yet")]
    [InlineData("Mask", "not-yet")]
    public void ATapOnAPropOrOnAToolBeforeItsTurnWobblesWithASoundAndEndsWhereItWas(string name, string clip)
    {
        var spa = new SpaRun();
        // Read before the tap, since an object need not hang straight: the wobble is measured
        // against its own rest angle.
        float rest = Turn(spa, name);
        spa.Tap(name);
        Assert.Equal(1, spa.Audio.PlayCount(clip));
        Assert.False(spa.Draggable(name));
        var turns = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            spa.Step();
            turns.Add(Turn(spa, name));
        }
        Assert.Contains(turns, t => MathF.Abs(t - rest) > 1);
        // The last of the 40 samples must match the rest angle to three decimals, so a wobble that
        // ends slightly askew fails.
        Assert.Equal(rest, turns[^1], 3);
    }

    [Fact]
    public void AToolWhoseTurnHasComeIsPickedUpAndDoesNotShake()
    {
        var spa = new SpaRun();
        // The wetting has to be played first, as it is what brings the wash its turn.
        SpaPlaythrough.Wetting(spa);
        spa.PickUp(SpaLayout.Wash);
        Assert.Equal(0, spa.Audio.PlayCount("not-yet"));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.1f, true)]
    [InlineData(3.0f, false)]
    public void TheSteamerStartsWhenItIsDraggedALittleAndLetGoOnItself(float drag, bool steams)
    {
        var spa = new SpaRun();
        var steamer = spa.Find(SpaLayout.Steamer);
        var rest = new Vector3(SpaLayout.Tool(SpaLayout.Steamer).Rest, 0);
        // Putting the steamer at its rest place and enabling its touch skips the treatment that
        // normally comes before it.
        steamer.LocalPosition = rest;
        spa.Get<TouchButton>(SpaLayout.Steamer).Enabled = true;
        spa.Step(2);

        spa.PressOn(SpaLayout.Steamer);
        spa.Step(3);
        var from = spa.ScreenOf(steamer.Position);
        // The drag is spread over six moves: 0.3 becomes 30 pixels in steps of 5, while 3.0
        // becomes 300 in steps of 50 and ends too far away to count as let go on itself.
        for (int i = 1; i <= 6; i++) spa.MoveFinger(from - new Vector2(0, drag * 100 * i / 6));
        spa.Release();
        spa.Step(3);

        Assert.Equal(steams, steamer.GetChild(0).ActiveSelf);
        // The steamer returns to its place whether or not it started.
        Assert.Equal(rest, steamer.LocalPosition);
    }

    [Fact]
    public void TheLastRinseEndsInTheMirrorMomentAndOnlyThenTheNextButtonComes()
    {
        var spa = new SpaRun();
        var camera = spa.Engine.MainCamera!;
        float wide = camera.OrthographicSize;
        var next = spa.Find(SpaLayout.NextBtn);
        var mirror = spa.Find(SpaLayout.HandMirror.Name);
        // The mask is made fully visible and the shower brought in by hand, so the test starts
        // right at the last rinse.
        spa.Find(SpaLayout.MaskFace).GetComponent<Makeover.Platform.Rendering.SpriteRenderer>()!.Color = Makeover.Platform.Rendering.Color4.White;
        SpaObj.BringIn(spa.Find(SpaLayout.Shower2));
        // Gives the shower time to arrive before the finger reaches for it.
        spa.StepSeconds(0.6f);
        spa.PickUp(SpaLayout.Shower2);
        spa.Carry(SpaLayout.Shower2, SpaLayout.FaceCentre);
        // The rinse counts as done when the shower can no longer be dragged, even though the
        // finger is still down.
        spa.StepUntil(() => !spa.Draggable(SpaLayout.Shower2), 3, "the mask rinse");
        spa.Release();

        spa.StepUntil(() => spa.Audio.PlayCount("tada") == 1, 2, "the ta-da");
        Assert.True(camera.OrthographicSize < wide);
        Assert.Equal(new Vector3(SpaLayout.HandMirrorUp, 0), mirror.LocalPosition);
        Assert.True(spa.Find("Happy").GetChild(0).ActiveSelf);
        Assert.NotEqual(new Vector3(SpaLayout.NextRest, 0), next.LocalPosition);

        spa.StepUntil(() => next.LocalPosition == new Vector3(SpaLayout.NextRest, 0), 4, "the next button");
        // By the time the button has arrived, the camera must have zoomed back out and the mirror
        // be back in its place.
        Assert.Equal(wide, camera.OrthographicSize);
        Assert.Equal(new Vector3(SpaLayout.HandMirror.At, 0), mirror.LocalPosition);
    }
}
