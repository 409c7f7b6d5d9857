/*
 * Checks how the make-up scene's blink switches the groups of applied eye make-up along with the
 * lids. Each test starts its own MakeupRun and finds the objects by their layout names; a lid
 * alpha of 1 means shut and 0 means open. The effect keeps its groups in static members, so its
 * start has to point them at the current scene's objects.
 */
using Makeover.Game.Makeup;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>The make-up blink: the applied eye make-up follows the lids.</summary>
public sealed class BlinkEffect1Tests
{
    [Fact]
    public void ItsStartPointsTheSharedGroupsAtThisScenesFace()
    {
        var run = new MakeupRun();
        var characters = run.Find(L.Characters);

        Assert.Same(characters.FindChild(L.FaceKitsOpen), BlinkEffect1.EyeOpenMake);
        Assert.Same(characters.FindChild(L.FaceKits), BlinkEffect1.EyeCloseMake);
        Assert.Same(characters.FindChild(L.FaceMascara), BlinkEffect1.Mascara);
        Assert.Same(characters.FindChild(L.FaceLiners), BlinkEffect1.Eyeliner);
    }

    [Fact]
    public void ANewBlinkBeginsWithTheEyesOpenWhateverWasLeft()
    {
        var run = new MakeupRun();
        var lids = run.Find(L.Blink);
        lids.RemoveComponent<BlinkEffect1>();
        // The removal gets its own step before the shut state is set by hand, so only the new
        // component's start can put it right.
        run.Step();
        lids.GetComponent<SpriteRenderer>()!.Color = Color4.White;
        run.Find(L.FaceKits).SetActive(true);
        foreach (var group in new[] { L.FaceKitsOpen, L.FaceMascara, L.FaceLiners }) run.Find(group).SetActive(false);

        lids.AddComponent<BlinkEffect1>();
        run.Step();

        run.AssertEyesOpen();
    }

    [Fact]
    public void ClosedEyesShowOnlyTheClosedLidShadowWithTheAlphaItReached()
    {
        var run = new MakeupRun();
        // Children count from 0, so this is the fourth shadow. An alpha of 0.6 is neither clear
        // nor full, so a blink that reset it would be noticed.
        var shadow = run.Find(L.FaceKits).GetChild(3);
        shadow.SetActive(true);
        shadow.GetComponent<SpriteRenderer>()!.Color = Color4.White.WithAlpha(0.6f);

        run.StepUntil(() => run.Alpha(L.Blink) == 1, 2, "a blink");

        Assert.True(run.Find(L.FaceKits).ActiveSelf);
        Assert.False(run.Find(L.FaceKitsOpen).ActiveSelf || run.Find(L.FaceMascara).ActiveSelf || run.Find(L.FaceLiners).ActiveSelf);
        Assert.Equal(0.6f, run.Alpha(shadow));
        run.StepUntil(() => run.Alpha(L.Blink) == 0, 2, "the eyes to open");
        run.AssertEyesOpen();
    }
}
