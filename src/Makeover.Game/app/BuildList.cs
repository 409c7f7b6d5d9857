using Makeover.Game.App;
using Makeover.Game.DressUp;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>The scenes of the game in build order: index 0 is the title scene, index 1 the selection scene.</summary>
public static class BuildList
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = new SceneDefinition[]
    {
        new(SceneNames.Title, TitleScene.Build),
        new(SceneNames.Selection, SelectionScene.Build),
        new(SceneNames.Loading, LoadingScene.Build),
        new(SceneNames.Spa, SpaScene.Build),
        new(SceneNames.MakeUp, Makeup.MakeupScene.Build),
        new(SceneNames.DressUp, DressUpScene.Build),
        new(SceneNames.DressUpPhoto, Photo.PhotoScene.Build),
        new(SceneNames.Cleaning, Cleaning.CleaningScene.Build),
        new(SceneNames.AdsTest, AdsTestScene.Build),
    };
}
