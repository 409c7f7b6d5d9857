using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>A child bashing at the game: random taps, drags, long holds and back presses in every scene.</summary>
public sealed class RandomPlayTests
{
    public static TheoryData<string, int> ScenesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in BuildList.Scenes)
            foreach (var seed in new[] { 1, 2, 3 })
                data.Add(scene.Name, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndSeeds))]
    public void NoSceneBreaksUnderRandomInput(string scene, int seed)
    {
        var engine = MakeoverGame.Create(new EngineOptions { Seed = seed, EchoLog = false });
        engine.Boot(scene);
        var random = new Random(seed);
        bool held = false;
        for (int frame = 0; frame < 3000 && !engine.QuitRequested; frame++)
        {
            float x = random.Next(0, 960), y = random.Next(0, 640);
            // Mostly moves and taps; now and then a long hold, rarely the back key, so each scene gets played.
            int roll = random.Next(0, 1000);
            if (roll < 60 && !held) { engine.Input.Queue(new InputEvent(InputKind.PointerDown, x, y)); held = true; }
            else if (roll < 110 && held) { engine.Input.Queue(new InputEvent(InputKind.PointerUp, x, y)); held = false; }
            else if (roll == 999) engine.Input.Queue(new InputEvent(InputKind.BackDown));
            else if (roll == 998) engine.Input.Queue(new InputEvent(InputKind.BackUp));
            else engine.Input.Queue(new InputEvent(InputKind.PointerMove, x, y));
            engine.RunFrame(1 / 60f);
        }
        // A warning here is a button or a tween bound to a handler that nothing offers, or worse.
        var warnings = engine.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
        Assert.NotNull(engine.Scenes.Current);
    }
}
