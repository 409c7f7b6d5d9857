using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game.Scenes;

/// <summary>The scenes of the game in build order: index 0 is the title scene, index 1 the selection scene.</summary>
public static class BuildList
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = new SceneDefinition[]
    {
        new(SceneNames.Title, DemoScene.Build),
    };
}
