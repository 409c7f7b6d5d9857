/*
 * Checks small pieces that the game's shell scenes share: the run-wide game state, the camera
 * component that sets the view size, and the fixed camera layout. State outlives a single engine,
 * so the first two tests call RunWide.ResetAll before they begin.
 */
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

public sealed class ShellPiecesTests
{
    [Fact]
    public void TheGameStateIsOneRecordWithNoFrameChosen()
    {
        RunWide.ResetAll();
        var state = GameManager.Instance;
        Assert.Equal("", state.PicName);
        state.PicName = "Image2";
        Assert.Same(state, GameManager.Instance);
        RunWide.ResetAll();
        Assert.Equal("", GameManager.Instance.PicName);
    }

    /// <summary>
    /// The size is 320 / pixelsToUnits: 320 / 100 = 3.2, 320 / 50 = 6.4 and 320 / 200 = 1.6.
    /// </summary>
    [Theory]
    [InlineData(100f, 3.2f)]
    [InlineData(50f, 6.4f)]
    [InlineData(200f, 1.6f)]
    public void ThePixelPerfectCameraShowsPixelsToUnitsScreenPixelsPerUnit(float pixelsToUnits, float size)
    {
        RunWide.ResetAll();
        var engine = new SceneEngine(new EngineOptions { EchoLog = false });
        engine.Scenes.Register(new SceneDefinition("View", scene =>
        {
            // Components of a scene wake once the scene is built, so the settings below are in place by then.
            var obj = scene.Create("Camera");
            // The starting size of 1 matches none of the expected sizes, so a pass shows that the
            // component below has set it.
            obj.AddComponent<Camera>().OrthographicSize = 1;
            obj.AddComponent<UPixelPerfectCamera>().pixelsToUnits = pixelsToUnits;
        }));
        engine.Boot("View");
        Assert.Equal(size, engine.Find("Camera")!.GetComponent<Camera>()!.OrthographicSize, 5);
    }

    [Theory]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Selection)]
    public void TheShellScenesKeepTheFixedLayout(string scene)
    {
        var run = new GameRun(scene);
        run.Step();
        var camera = run.Engine.MainCamera!;
        // A half height of 3.2 at an aspect of 1.5 gives a view 6.4 units high and 9.6 wide.
        Assert.Equal((3.2f, 1.5f), (camera.OrthographicSize, camera.Aspect));
    }
}
