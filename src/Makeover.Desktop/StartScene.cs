using System.Globalization;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Desktop;

/// <summary>Boots the engine in the scene the command line names: a build-list name or a build index.</summary>
public static class StartScene
{
    /// <summary>Boots and returns null, or returns why the scene cannot be started (the engine is not booted then).</summary>
    public static string? Boot(SceneEngine engine, string? scene)
    {
        var build = engine.Scenes.BuildList;
        if (scene == null)
        {
            engine.Boot();
            return null;
        }
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            if (index >= build.Count) return $"there is no scene with build index {index}; the build list has {build.Count} ({Names(build)})";
            engine.Boot(sceneIndex: index);
            return null;
        }
        if (engine.Scenes.IndexOf(scene) < 0) return $"there is no scene \"{MessageValue.Short(scene)}\" in the build list ({Names(build)})";
        engine.Boot(scene);
        return null;
    }

    private static string Names(IReadOnlyList<SceneDefinition> build) => string.Join(", ", build.Select((d, i) => $"{i} {d.Name}"));
}
