using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game.Photo;

/// <summary>The album of the activity hub. Its home button leads back to the title scene.</summary>
public sealed class AlbumObj : Component
{
    public void HomeClick() => Engine.Scenes.Load(App.SceneNames.TitleIndex);
}
