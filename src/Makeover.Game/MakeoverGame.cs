using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game;

/// <summary>Creates a run of the game: a fresh engine with the game's build list.</summary>
public static class MakeoverGame
{
    public static SceneEngine Create(EngineOptions? options = null)
    {
        RunWide.ResetAll();
        options ??= new EngineOptions();
        var engine = new SceneEngine(options with { Ads = options.Ads ?? HouseAdCards.Service() });
        engine.Sound.OnBlip = engine.Assets.Clip("switch-on");
        engine.Sound.OffBlip = engine.Assets.Clip("switch-off");
        foreach (var scene in BuildList.Scenes) engine.Scenes.Register(scene);
        return engine;
    }
}
