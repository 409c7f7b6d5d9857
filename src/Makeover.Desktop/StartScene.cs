using System.Globalization;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Desktop;

/// <summary>The scene the command line names to start in: a build-list name or a build index.</summary>
public static class StartScene
{
    /// <summary>Why the scene cannot be started from this build list, or null when it can (no scene starts the first).</summary>
    public static string? Problem(IReadOnlyList<SceneDefinition> build, string? scene)
    {
        if (scene == null) return null;
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return index < build.Count ? null : $"there is no scene with build index {index}; the build list has {build.Count} ({Names(build)})";
        return build.Any(d => d.Name == scene) ? null : $"there is no scene \"{MessageValue.Short(scene)}\" in the build list ({Names(build)})";
    }

    /// <summary>Boots the engine in a scene that <see cref="Problem"/> found no fault with.</summary>
    public static void Boot(SceneEngine engine, string? scene)
    {
        if (scene == null) engine.Boot();
        else if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) engine.Boot(sceneIndex: index);
        else engine.Boot(scene);
    }

    private static string Names(IReadOnlyList<SceneDefinition> build) => string.Join(", ", build.Select((d, i) => $"{i} {d.Name}"));
}
