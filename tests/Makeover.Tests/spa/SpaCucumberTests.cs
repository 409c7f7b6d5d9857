/*
 * Plays the cucumber stage alone: slices are dragged onto the eye spots, or dropped short of them,
 * and the clock then runs until the next shower comes. WithSlicesOnOffer enables the two slice
 * buttons that the scrub's tick would otherwise enable. A taken spot leaves its parent EyesCu, so
 * the index of a remaining spot depends on what was placed before.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Spa;

public sealed class SpaCucumberTests
{
    private static SpaRun WithSlicesOnOffer()
    {
        var spa = new SpaRun();
        spa.Get<TouchButton>("Cu1").Enabled = true;
        spa.Get<TouchButton>("Cu2").Enabled = true;
        return spa;
    }

    private static Vector2 At(Platform.Engine.SceneObject obj, float dx = 0) => new(obj.Position.X + dx, obj.Position.Y);

    [Fact]
    public void ASliceSnapsOntoAnEyeSpotAndTheTakenSpotRefusesTheOtherSlice()
    {
        var spa = WithSlicesOnOffer();
        // Both spots are fetched before any slice lands, since the taken one is detached and the
        // indexes shift.
        var left = spa.Find("EyesCu").GetChild(0);
        var right = spa.Find("EyesCu").GetChild(1);

        spa.PickUp("Cu1");
        spa.Carry("Cu1", new Vector2(-1.5f, -1.0f), frames: 15);
        // An offset of 0.55 leaves the slice in hand and 0.45 snaps it, which pins the snapping
        // distance between the two.
        spa.Carry("Cu1", At(left, -0.55f), frames: 10);
        Assert.True(spa.Draggable("Cu1"));
        spa.Carry("Cu1", At(left, -0.45f), frames: 1);
        Assert.False(spa.Draggable("Cu1"));
        Assert.Equal(left.Position, spa.Find("Cu1").Position);
        Assert.Equal(18, spa.Get<SpriteRenderer>("Cu1").SortingOrder);
        Assert.Null(left.Parent);
        Assert.Equal(1, SpaObj.Cucu);
        spa.Release();

        spa.PickUp("Cu2");
        // Twenty frames end right on the taken spot; the slice stays draggable and the count stays
        // at one.
        spa.Carry("Cu2", At(left), frames: 20);
        Assert.True(spa.Draggable("Cu2"));
        Assert.Equal(1, SpaObj.Cucu);
        spa.Carry("Cu2", At(right), frames: 10, until: () => !spa.Draggable("Cu2"));
        Assert.Equal(right.Position, spa.Find("Cu2").Position);
        Assert.Equal(2, SpaObj.Cucu);
        Assert.Equal(1, spa.Audio.PlayCount("task-4"));
        spa.Step();
        Assert.Equal(1, spa.Audio.PlayCount("clock-loop"));
    }

    [Fact]
    public void ASliceLetGoAwayFromTheEyesHopsBackToThePlate()
    {
        var spa = WithSlicesOnOffer();
        var rest = spa.Find("Cu1").LocalPosition;
        spa.PickUp("Cu1");
        spa.Carry("Cu1", new Vector2(-1.5f, 1.5f), frames: 20);
        spa.Release();
        spa.StepSeconds(0.5f);
        Assert.Equal(rest, spa.Find("Cu1").LocalPosition);
        Assert.True(spa.Draggable("Cu1"));
        Assert.Equal(0, SpaObj.Cucu);
    }

    [Fact]
    public void TheClockTicksThreeSecondsThenTheSlicesAndThePlateLeaveAndTheShowerComes()
    {
        var spa = WithSlicesOnOffer();
        // Both indexes are 0 on purpose: once Cu1 has taken the first spot, the second one moves
        // up to index 0.
        foreach (var (slice, spot) in new[] { ("Cu1", 0), ("Cu2", 0) })
        {
            spa.PickUp(slice);
            spa.Carry(slice, At(spa.Find("EyesCu").GetChild(spot)), frames: 20, until: () => !spa.Draggable(slice));
            spa.Release();
        }
        spa.StepSeconds(0.4f);
        Assert.Equal(0.6f, spa.Find("Clock").LocalScale.X, 4);
        // About 2.9 s into the clock the slices still lie on the eyes; the 0.8 s that follow cover
        // the end of the three seconds and the slices' way out.
        spa.StepSeconds(2.5f);
        Assert.Equal(new Vector3(-0.37f, 0.12f, 0), spa.Find("Cu1").Position);

        spa.StepSeconds(0.8f);
        Assert.Equal(new Vector3(-6.14f, 0, 0), spa.Find("Cu1").LocalPosition);
        Assert.Equal(new Vector3(5.9f, 0, 0), spa.Find("Cu2").LocalPosition);
        Assert.Equal(new Vector3(-0.9f, -4, 0), spa.Find("CuTable").LocalPosition);
        Assert.Equal(0, spa.Find("Clock").LocalScale.X, 4);
        spa.StepUntil(() => spa.Draggable("Shower1"), 1, "the shower");
        Assert.NotNull(spa.Find("Shower1").GetComponent<Game.Effects.selectEffect>());
    }
}
