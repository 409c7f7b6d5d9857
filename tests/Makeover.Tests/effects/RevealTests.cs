/*
 * Checks two effects that show and hide things on a timer: the blinking marker, read through its
 * sprite colour, and the barrel that gives way to its blast when tapped. The barrel test drives
 * real pointer input through TapCentre and reads the outcome through Blasting, counting frames
 * between the two to measure how long the blast lasts.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Effects;

public sealed class RevealTests
{
    private static readonly Color4 Red = new(1, 0, 0, 1);

    /// <summary>
    /// The renderer is added through the more callback, which runs before ReadyEffect is attached,
    /// so the effect finds a sprite that is already red.
    /// </summary>
    private static EngineFixture Marker() =>
        EffectScene.With<ReadyEffect>(more: thing => thing.AddComponent<SpriteRenderer>().Color = Red);

    [Fact]
    public void ATintedMarkerShowsItsTintForTheFirstFifthOfASecondThenBlinksWhite()
    {
        var fixture = Marker();
        var sprite = fixture.Find("Thing").GetComponent<SpriteRenderer>()!;
        var colours = new List<Color4>();
        for (int i = 0; i < 12; i++)
        {
            fixture.Step(dt: 0.1f);
            colours.Add(sprite.Color);
        }
        var W = Color4.White;
        var C = Color4.Clear;
        Assert.Equal(new[] { Red, Red, W, W, C, C, W, W, C, C, W, W }, colours);
    }

    [Fact]
    public void AMarkerHiddenMidBlinkKeepsItsLastColourWhenShownAgain()
    {
        var fixture = Marker();
        var thing = fixture.Find("Thing");
        // Three steps of 0.1 s end on the first white frame of the blink. Hiding the marker must
        // stop the blinking for good, since ten further steps leave it white.
        fixture.Step(3, 0.1f);
        thing.SetActive(false);
        fixture.Step(3, 0.1f);
        thing.SetActive(true);
        fixture.Step(10, 0.1f);
        Assert.Equal(Color4.White, thing.GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// The barrel stands at the origin, under the centre of the screen where TapCentre presses.
    /// Blast has to stay its first child, because Blasting reads child 0.
    /// </summary>
    private static EngineFixture Barrel() => new(scene =>
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var barrel = scene.Create("Barrel");
        barrel.AddComponent<SpriteRenderer>().Sprite = new Sprite("test/barrel", 120, 120);
        var button = barrel.AddComponent<TouchButton>();
        button.targetObject = barrel;
        button.TouchUp = nameof(barrelBlast.BarrelClick);
        barrel.AddComponent<barrelBlast>();
        scene.Create("Blast", barrel).SetActive(false);
    });

    /// <summary>
    /// One tap takes ten frames, five held and five after release; the frame count in the barrel
    /// test relies on that.
    /// </summary>
    private static void TapCentre(EngineFixture fixture)
    {
        fixture.Engine.Input.Queue(new InputEvent(InputKind.PointerDown, 480, 320));
        fixture.Step(5);
        fixture.Engine.Input.Queue(new InputEvent(InputKind.PointerUp, 480, 320));
        fixture.Step(5);
    }

    /// <summary>
    /// Also asserts that sprite and button are enabled exactly when the blast is hidden, so a
    /// half-switched barrel fails at whichever call sees it.
    /// </summary>
    private static bool Blasting(EngineFixture fixture)
    {
        var barrel = fixture.Find("Barrel");
        bool blast = barrel.GetChild(0).ActiveSelf;
        Assert.Equal(blast, !barrel.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(blast, !barrel.GetComponent<TouchButton>()!.Enabled);
        return blast;
    }

    [Fact]
    public void ATappedBarrelBlastsForTwoSecondsIgnoresTapsMeanwhileAndCanBlastAgain()
    {
        var fixture = Barrel();
        fixture.Step();
        Assert.False(Blasting(fixture));
        TapCentre(fixture);
        for (int i = 0; i < 5 && !Blasting(fixture); i++) fixture.Step();
        Assert.True(Blasting(fixture));

        int frames = 0;
        for (; Blasting(fixture) && frames < 300; frames++)
        {
            // This pass runs ten frames but raises the counter by one, hence the 9 added below;
            // 2.2 s is 132 frames. The limit of 300 ends the loop if the blast never does.
            if (frames == 60) TapCentre(fixture);
            else fixture.Step();
        }
        // 2.2 s, give or take a frame; the tap in the middle changed nothing.
        Assert.InRange(frames + 9, 131, 134);
        fixture.Step(30);
        Assert.False(Blasting(fixture));

        TapCentre(fixture);
        fixture.Step(3);
        Assert.True(Blasting(fixture));
    }
}
