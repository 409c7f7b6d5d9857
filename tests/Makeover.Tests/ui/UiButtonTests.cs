using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Ui;
using Makeover.Tests.App;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Ui;

public sealed class UiButtonTests
{
    /// <summary>Counts the pointer steps that reach a world object.</summary>
    private sealed class WorldPresses : Component, IPointerHandler
    {
        public int Steps;
        public void OnPointerPress(Vector2 at) => Steps++;
        public void OnPointerDrag(Vector2 at) => Steps++;
        public void OnPointerRelease(Vector2 at) => Steps++;
    }

    /// <summary>
    /// A 100 x 60 px screen button "Ok" at the screen centre (x 430..530, y 290..350) over a 3 x 3 unit
    /// world object "Board" (x 330..630) that has a pointer handler and a touch button calling "Tap".
    /// </summary>
    private sealed class Fixture
    {
        public readonly EngineFixture Scene;
        public readonly List<string> BoardCalls = new();
        public int Clicks;

        public Fixture(bool interactable = true)
        {
            Scene = new EngineFixture(s =>
            {
                var b = new SceneBuilder(s);
                b.Camera();
                var board = b.Sprite("Board", "shell/btn-play", at: Vector2.Zero, order: 0);
                b.Collider(board, size: new(3, 3));
                board.AddComponent<WorldPresses>();
                board.AddComponent<HandlerRecorder>().Calls = BoardCalls;
                var touch = board.AddComponent<TouchButton>();
                (touch.targetObject, touch.TouchDown, touch.targetScale) = (board, "Tap", 1);

                var canvas = b.Empty("Canvas");
                canvas.AddComponent<Canvas>();
                var ok = b.Empty("Ok", parent: canvas);
                ok.AddComponent<UiImage>().Sprite = b.Art("ui/btn-ok");
                ok.GetComponent<UiImage>()!.Size = new Vector2(100, 60);
                var button = ok.AddComponent<UiButton>();
                button.Interactable = interactable;
                button.OnClick += () => Clicks++;
            });
        }

        public int WorldSteps => Scene.Find("Board").GetComponent<WorldPresses>()!.Steps;

        public void Click(float downX, float upX)
        {
            Scene.Engine.Input.Queue(new InputEvent(InputKind.PointerDown, downX, 320));
            Scene.Step(2);
            Scene.Engine.Input.Queue(new InputEvent(InputKind.PointerUp, upX, 330));
            Scene.Step(2);
        }
    }

    [Theory]
    [InlineData(480f, 500f, true, 1)]   // press and release on the button
    [InlineData(480f, 700f, true, 0)]   // released elsewhere
    [InlineData(700f, 480f, true, 0)]   // pressed elsewhere
    [InlineData(520f, 440f, true, 1)]   // near both edges, still inside
    [InlineData(480f, 480f, false, 0)]  // not interactable
    public void AClickNeedsPressAndReleaseOnAnInteractableButton(float downX, float upX, bool interactable, int clicks)
    {
        var f = new Fixture(interactable);
        f.Click(downX, upX);
        Assert.Equal(clicks, f.Clicks);
    }

    [Theory]
    [InlineData(480f, true, 1, false)]   // on the screen button: the world never hears of it
    [InlineData(480f, false, 0, false)]  // a greyed-out button still keeps the press from the world
    [InlineData(600f, true, 0, true)]    // beside the screen button, on the board
    public void AScreenButtonTakesThePressFromTheWorldBehindIt(float x, bool interactable, int clicks, bool worldPressed)
    {
        var f = new Fixture(interactable);
        f.Click(x, x);
        Assert.Equal(clicks, f.Clicks);
        Assert.Equal(worldPressed, f.WorldSteps > 0);
        Assert.Equal(worldPressed ? new[] { "Tap()" } : Array.Empty<string>(), f.BoardCalls);
    }

    [Fact]
    public void AHiddenScreenButtonLetsThePressThrough()
    {
        var f = new Fixture();
        f.Scene.Find("Canvas").SetActive(false);
        f.Click(480, 480);
        Assert.Equal(0, f.Clicks);
        Assert.Equal(new[] { "Tap()" }, f.BoardCalls);
    }
}
