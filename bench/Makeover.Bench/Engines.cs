/*
 * Builds the game's engine with Skia drawing and the stress scene registered, then hands it over
 * unbooted for the caller to choose a scene, or already booted into the stress scene.
 */
using Makeover.Desktop.Audio;
using Makeover.Desktop.Rendering;
using Makeover.Game;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Bench;

/// <summary>The engines the benchmarks run: the game's, with the stress scene added to its build list.</summary>
public static class Engines
{
    /// <summary>
    /// The window flag only switches between Raylib and silent audio; rendering is the same either
    /// way.
    /// </summary>
    public static SceneEngine Game(bool window, string? dataDirectory = null)
    {
        var engine = MakeoverGame.Create(new EngineOptions
        {
            DataDirectory = dataDirectory,
            EchoLog = false,
            Audio = window ? new RaylibAudio(TextWriter.Null) : new SilentAudio(),
            Renderer = new SkiaSceneRenderer(),
            Codec = new SkiaImageCodec(),
        });
        // Stress boots this scene by name, so registration has to come first.
        engine.Scenes.Register(StressScene.Definition);
        return engine;
    }

    public static SceneEngine Stress(bool window)
    {
        var engine = Game(window);
        engine.Boot(StressScene.Name);
        return engine;
    }
}
