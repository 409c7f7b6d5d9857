/*
 * Taps each of the hub's three buntings in the selection scene and samples its Z angle over 40
 * frames, expecting one boing, a swing and no change of scene.
 */
using Makeover.Game.App;
using Xunit;

namespace Makeover.Tests.App;

public sealed class HubBuntingTests
{
    [Theory]
    [InlineData("Bunting1")]
    [InlineData("Bunting2")]
    [InlineData("Bunting3")]
    public void TappedBuntingFluttersWithABoingAndHangsStraightAgain(string name)
    {
        var audio = new RecordingAudio();
        var run = new GameRun(SceneNames.Selection, new Platform.Engine.EngineOptions { Audio = audio });
        run.WithAds();
        run.Step(5);
        var bunting = run.Find(name);
        // Above the middle of its box: on the string, clear of the doors below it.
        run.Tap(run.ScreenPoint(bunting) + new System.Numerics.Vector2(0, -30));
        Assert.Equal(1, audio.PlayCount("boing"));
        var turns = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            run.Step();
            turns.Add(bunting.LocalEulerAngles.Z);
        }
        // More than 1° either way counts as a flutter, and the last sample must be 0 to three
        // decimals, so the swing has to end within 40 frames.
        Assert.Contains(turns, t => MathF.Abs(t) > 1);
        Assert.Equal(0, turns[^1], 3);
        Assert.Equal(SceneNames.Selection, run.Scene);
    }
}
