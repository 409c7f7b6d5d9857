/*
 * Exercises a TouchButton in the small scene that TouchButtonScene builds afresh for each test. An
 * optional callback changes the button while the scene is being built, before a frame has run.
 * Queued presses, moves and releases take effect only when Step runs frames of 1/60 s, so each
 * input is followed by a step: six frames (0.1 s) cover one scaling, and 30 also cover the 0.3 s
 * for which the pressed sprite stays. The tests then compare the ordered log of sounds, handler
 * calls and events, or the calls alone, with the sequences kept in the static arrays.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Physics;
using Makeover.Platform.Sprites;
using Xunit;

namespace Makeover.Tests.Common;

public sealed class TouchButtonTests
{
    /// <summary>
    /// The order matters: the sound comes first, then the handler call, then the event.
    /// </summary>
    private static readonly string[] PressBegins = { "sound click-down", "Obj_Click(2)", "down event" };
    private static readonly string[] SlideOff = { "sound click-up", "up event" };
    /// <summary>
    /// Sliding back on repeats the sound and the event of a press but has no Obj_Click, because the
    /// handler is called once per press.
    /// </summary>
    private static readonly string[] SlideOn = { "sound click-down", "down event" };
    /// <summary>
    /// A completed press raises both the up and the pressed event but plays only the pressed sound;
    /// click-up belongs to sliding off.
    /// </summary>
    private static readonly string[] PressCompletes = { "sound click-pressed", "Up(2)", "up event", "pressed event" };

    // ---- set-up ----

    [Fact]
    public void SetUpAddsAColliderSizedToTheSpriteAndDerivesTheSpriteIds()
    {
        var f = new TouchButtonScene((_, button) => button.buttonPressedSprite = "");
        f.Step();

        var collider = f.ButtonObject.GetComponent<BoxCollider>()!;
        // The 200 x 200 px sprite measures 2 x 2 world units, so 100 px make one unit; the depth
        // is 0.2.
        Assert.Equal(new Vector3(2, 2, 0.2f), collider.Size);
        Assert.Same(f.ButtonObject.GetComponent<CollectionSprite>(), f.Button.sprite);
        // An id is the sprite's place in the collection, counted from 0: btn-play 0, btn-yes 1,
        // btn-no 2. The empty name set above gives -1.
        Assert.Equal((1, 2, -1), (f.Button.buttonDownSpriteId, f.Button.buttonUpSpriteId, f.Button.buttonPressedSpriteId));
    }

    [Fact]
    public void AColliderOfTheSceneIsKept()
    {
        var f = new TouchButtonScene((b, button) => b.Collider(button.Owner, size: new(0.5f, 0.5f)));
        f.Step();
        // Assert.Single also proves that no second collider was added beside the one from the
        // scene.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.2f), Assert.Single(f.ButtonObject.GetComponents<BoxCollider>()).Size);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnAudioSourceIsAddedOnlyForAButtonWithSounds(bool withSounds, bool expectSource)
    {
        var f = new TouchButtonScene((_, button) =>
        {
            if (!withSounds) button.buttonDownSound = button.buttonUpSound = button.buttonPressedSound = null;
        });
        f.Step();
        Assert.Equal(expectSource, f.ButtonObject.GetComponent<AudioSource>() != null);
    }

    [Theory]
    [InlineData("parent", "Rig")]                 // a camera on a parent comes first
    [InlineData("scene camera", "Toolkit Camera")] // then the scene camera object
    [InlineData("main camera", "Main Camera")]     // then the main camera
    public void TheViewCameraIsLookedUpInOrder(string setting, string expectedCamera)
    {
        var f = new TouchButtonScene((b, button) =>
        {
            if (setting == "parent")
            {
                // The main camera keeps its SceneCamera in this case, so the parent's camera has
                // to win against both later choices.
                var rig = b.Empty("Rig");
                rig.AddComponent<Camera>();
                button.Owner.SetParent(rig);
            }
            else
            {
                // Without this the main camera would also be found as the scene camera, and the
                // last two cases could not be told apart.
                b.Scene.Engine.Find("Main Camera")!.RemoveComponent<SceneCamera>();
                if (setting == "scene camera")
                {
                    var other = b.Empty("Toolkit Camera");
                    other.AddComponent<Camera>();
                    other.AddComponent<SceneCamera>();
                }
            }
        });
        f.Step();
        Assert.Equal(expectedCamera, f.Button.viewCamera!.Owner.Name);
    }

    // ---- handler calls ----

    [Fact]
    public void TouchDownIsCalledAfterTheScaleUpWhileTheFingerIsStillDown()
    {
        var f = new TouchButtonScene();
        f.Press();
        f.Step(3); // 0.033 s: still scaling up
        Assert.Empty(f.Log);
        // The scale is strictly between rest (1) and target (1.1), which shows that the empty log
        // comes from a press under way and not from one that was missed.
        Assert.InRange(f.ButtonObject.LocalScale.X, 1.01f, 1.09f);

        f.Step(3);
        Assert.Equal(PressBegins, f.Log);
        Assert.Equal(1.1f, f.ButtonObject.LocalScale.X, 4);
        Assert.Equal("btn-yes", f.SpriteName);
        Assert.True(f.Button.buttonDown);
    }

    [Theory]
    [InlineData(2, "Obj_Click", "Up", true, new[] { "Obj_Click(2)", "Up(2)" })]
    [InlineData(0, "Tap", "Up", true, new[] { "Tap()", "Up()" })]      // 0: no argument
    [InlineData(2, "", "Up", true, new[] { "Up(2)" })]                 // "": no call
    [InlineData(2, "Obj_Click", "Up", false, new string[0])]           // no target: no calls
    public void HandlersAreCalledWithTheObjectNumberUnlessItIsZero(int number, string down, string up, bool withTarget, string[] expected)
    {
        var f = new TouchButtonScene((_, button) =>
        {
            (button.ObjectNumber, button.TouchDown, button.TouchUp) = (number, down, up);
            // The press itself still runs without a target; only the handler calls drop out, which
            // is why Calls is compared here and not Log.
            if (!withTarget) button.targetObject = null;
        });
        f.Press();
        f.Step(6);
        f.Release();
        f.Step(6);
        Assert.Equal(expected, f.Calls);
    }

    [Fact]
    public void ACompletedPressScalesBackToTheRestScaleShowsThePressedSpriteAndThenTheUpSprite()
    {
        var f = new TouchButtonScene((_, button) => button.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1));
        f.Press();
        f.Step(6);
        // The target scale multiplies the rest scale: 0.5 x 1.1 = 0.55.
        Assert.Equal(0.55f, f.ButtonObject.LocalScale.X, 4);
        f.Release();
        f.Step(6);

        Assert.Equal(PressBegins.Concat(PressCompletes), f.Log);
        // This is an exact comparison, so the button must return to the very scale it had and
        // leave no rounding behind that could add up over many presses.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), f.ButtonObject.LocalScale);
        Assert.Equal("btn-ok", f.SpriteName);
        Assert.True(f.Button.buttonDown); // the pressed sprite stays for 0.3 s

        // 18 frames of 1/60 s are the 0.3 s of the pressed sprite. buttonDown stays true until the
        // up sprite is back, so it outlasts the lift of the finger.
        f.Step(18);
        Assert.Equal("btn-no", f.SpriteName);
        Assert.False(f.Button.buttonDown);
    }

    [Fact]
    public void WithTargetScaleOneThePressIsReportedInTheFrameOfTheTouchAndTheScaleNeverChanges()
    {
        var f = new TouchButtonScene((_, button) => button.targetScale = 1);
        var scales = new List<Vector3>();
        f.Press();
        // One frame is enough here, since there is no scaling to wait for; with the scale of 1.1
        // the call comes only after several frames.
        f.Step();
        Assert.Equal(new[] { "Obj_Click(2)" }, f.Calls);
        for (int i = 0; i < 3; i++) { f.Step(); scales.Add(f.ButtonObject.LocalScale); }
        f.Release();
        f.Step();
        scales.Add(f.ButtonObject.LocalScale);

        Assert.Equal(new[] { "Obj_Click(2)", "Up(2)" }, f.Calls);
        Assert.All(scales, s => Assert.Equal(Vector3.One, s));
    }

    [Fact]
    public void ThePressRunsInRealTimeWhileGameTimeStandsStill()
    {
        var f = new TouchButtonScene();
        f.Press();
        // Each frame passes 0 s of game time and 1/60 s of real time, so a scaling tied to game
        // time would never end and neither handler would be called.
        f.Step(6, gameTimeStill: true);
        f.Release();
        f.Step(6, gameTimeStill: true);
        Assert.Equal(new[] { "Obj_Click(2)", "Up(2)" }, f.Calls);
        // The 0.3 s of the pressed sprite must run in real time too, or buttonDown would stay
        // true.
        f.Step(18, gameTimeStill: true);
        Assert.False(f.Button.buttonDown);
    }

    // ---- sliding off and on ----

    [Theory]
    [InlineData(false, true)]  // off, back on, lifted inside: a completed press
    [InlineData(true, false)]  // off, back on, off again, lifted outside: no TouchUp
    public void SlidingOffAndOnSwapsSoundsAndSpritesButCallsTouchDownOnce(bool offAgain, bool completed)
    {
        var f = new TouchButtonScene();
        f.Press();
        f.Step(6);
        f.Move(TouchButtonScene.Beside);
        f.Step(6);
        Assert.Equal("btn-no", f.SpriteName);
        Assert.Equal(1f, f.ButtonObject.LocalScale.X, 4);
        f.Move(TouchButtonScene.Centre);
        f.Step(6);
        Assert.Equal("btn-yes", f.SpriteName);
        Assert.Equal(1.1f, f.ButtonObject.LocalScale.X, 4);
        if (offAgain)
        {
            f.Move(TouchButtonScene.Beside);
            f.Step(6);
        }
        f.Release(offAgain ? TouchButtonScene.Beside : TouchButtonScene.Centre);
        f.Step(30);

        // The row that ends inside gives 3 + 2 + 2 + 4 = 11 entries. The row that ends outside
        // gives 3 + 2 + 2 + 2 = 9, with the second slide off as its last sound and no Up(2), so
        // the lift adds nothing.
        var expected = PressBegins.Concat(SlideOff).Concat(SlideOn)
            .Concat(offAgain ? SlideOff : Array.Empty<string>())
            .Concat(completed ? PressCompletes : Array.Empty<string>());
        Assert.Equal(expected, f.Log);
        Assert.Equal("btn-no", f.SpriteName);
        Assert.False(f.Button.buttonDown);
    }

    // ---- what starts a press ----

    [Theory]
    [InlineData(-0.05f, false)]  // 0.05 in front of the button's face
    [InlineData(-0.02f, false)]
    [InlineData(-0.005f, true)]  // within 0.01: the button still gets the touch
    [InlineData(0.5f, true)]     // behind the button
    public void AColliderMoreThanAHundredthInFrontBlocksThePress(float coverZ, bool pressed)
    {
        var f = new TouchButtonScene((b, _) =>
        {
            var cover = b.Empty("Cover");
            // Both colliders are 0.2 deep, so the distance between their front faces equals
            // coverZ. At -0.05 the cover's face lies at -0.15 and the button's at -0.1, which is
            // 0.05 in front and blocks the press.
            cover.LocalPosition = new Vector3(0, 0, coverZ);
            b.Collider(cover, size: new(1, 1));
        });
        f.Press();
        f.Step(6);
        Assert.Equal(pressed, f.Calls.Contains("Obj_Click(2)"));
        Assert.Equal(pressed, f.Button.buttonDown);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("disabled button")]
    [InlineData("press beside")]
    public void APressThatDoesNotReachALiveButtonDoesNothing(string setting)
    {
        var f = new TouchButtonScene();
        // One frame runs first, so that the switching off below meets a button that is already set
        // up.
        f.Step();
        if (setting == "inactive object") f.ButtonObject.SetActive(false);
        if (setting == "disabled button") f.Button.Enabled = false;
        f.Press(setting == "press beside" ? TouchButtonScene.Beside : TouchButtonScene.Centre);
        f.Step(6);
        // The lift is over the button in all three cases, also after a press beside it: a lift
        // without a press that began on the button must do nothing.
        f.Release();
        f.Step(30);
        Assert.Empty(f.Log);
        Assert.False(f.Button.buttonDown);
        Assert.Equal(Vector3.One, f.ButtonObject.LocalScale);
    }

    [Theory]
    [InlineData(true, InputKind.TouchBegin, InputKind.TouchEnd, true)]
    [InlineData(true, InputKind.PointerDown, InputKind.PointerUp, false)] // a touch device ignores the mouse
    [InlineData(false, InputKind.PointerDown, InputKind.PointerUp, true)]
    public void TouchDevicesPressWithTouchesOthersWithTheMouse(bool touchDevice, InputKind down, InputKind up, bool pressed)
    {
        var f = new TouchButtonScene();
        // This has to be set before the input is handled, because it decides which kind of event
        // the button listens to.
        f.Engine.Input.TouchSupported = touchDevice;
        f.Queue(down, TouchButtonScene.Centre, finger: 3);
        f.Step(6);
        f.Queue(up, TouchButtonScene.Centre, finger: 3);
        f.Step(6);
        Assert.Equal(pressed ? new[] { "Obj_Click(2)", "Up(2)" } : Array.Empty<string>(), f.Calls);
    }

    [Fact]
    public void ThePressFollowsItsOwnFingerOnly()
    {
        var f = new TouchButtonScene();
        f.Engine.Input.TouchSupported = true;
        f.Queue(InputKind.TouchBegin, TouchButtonScene.Beside, finger: 5); // an earlier finger, beside the button
        f.Step();
        // The press must start although another finger is already down, so the button cannot look
        // at the first touch alone.
        f.Queue(InputKind.TouchBegin, TouchButtonScene.Centre, finger: 3);
        f.Step(6);
        f.Queue(InputKind.TouchEnd, TouchButtonScene.Beside, finger: 5);
        f.Step(6);
        Assert.Equal(PressBegins, f.Log); // the other finger neither slid off nor lifted this press

        f.Queue(InputKind.TouchEnd, TouchButtonScene.Centre, finger: 3);
        f.Step(6);
        Assert.Equal(PressBegins.Concat(PressCompletes), f.Log);
    }

    // ---- switching the button off and on ----

    [Fact]
    public void AHandlerThatDisablesItsOwnButtonStillGetsTheRestOfThePress()
    {
        // The handler is called once the scale-up is done and the finger is still down, so the
        // button goes off in the middle of its own press. The release must still call Up and clear
        // buttonDown.
        var f = new TouchButtonScene((_, button) => button.TouchDown = "SwitchOff");
        f.Press();
        f.Step(6);
        f.Release();
        f.Step(30);
        Assert.Equal(new[] { "SwitchOff(2)", "Up(2)" }, f.Calls);
        Assert.False(f.Button.buttonDown);

        f.Press(); // a disabled button starts no new press
        f.Step(6);
        Assert.Equal(new[] { "SwitchOff(2)", "Up(2)" }, f.Calls);
    }

    [Fact]
    public void DeactivatingTheObjectEndsThePressAndReactivatingItAcceptsANewOne()
    {
        var f = new TouchButtonScene();
        f.Press();
        f.Step(6);
        // Unlike disabling the button, this cuts the press short: the release that follows brings
        // no Up call.
        f.ButtonObject.SetActive(false);
        f.Release();
        f.Step(30);
        Assert.Equal(new[] { "Obj_Click(2)" }, f.Calls);

        f.ButtonObject.SetActive(true);
        // No frame has run since the object was switched on, so buttonDown is already cleared by
        // then and not by a later update.
        Assert.False(f.Button.buttonDown);
        f.Press();
        f.Step(6);
        Assert.Equal(new[] { "Obj_Click(2)", "Obj_Click(2)" }, f.Calls);
    }

    [Fact]
    public void ReEnablingTheButtonClearsButtonDown()
    {
        var f = new TouchButtonScene();
        f.Press();
        f.Step(6);
        f.Button.Enabled = false;
        Assert.True(f.Button.buttonDown); // disabling stops detection only
        // Off and on again without a frame between them: switching on is itself what resets
        // buttonDown, even though the finger was never lifted.
        f.Button.Enabled = true;
        Assert.False(f.Button.buttonDown);
    }
}
