/*
 * Guards the strip at the top of the screen that the banner covers, by comparing the top edge of
 * each active touch button with the banner's lower edge in world units.
 */
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

public sealed class BannerRoomTests
{
    /// <summary>The scenes that show the banner keep every button below it.</summary>
    [Theory]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Selection)]
    public void NoButtonOfASceneThatShowsTheBannerReachesUnderIt(string scene)
    {
        var run = new GameRun(scene);
        TitleRun.Returning(run);
        if (scene == SceneNames.Title) TitleRun.WaitForMenu(run);
        else run.Step(2);

        var camera = run.Engine.MainCamera!;
        // The camera's centre plus half its view height is the top of the screen. The banner's
        // height is in design pixels, so it is divided down to world units: at 100 pixels a unit,
        // 50 pixels take 0.5.
        float bannerBottom = camera.Owner.Position.Y + camera.ViewHeight / 2 - HouseAdView.BannerHeight / Sprite.PixelsPerUnit;
        var buttons = run.Engine.Scenes.AllRoots().SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && o.GetComponent<TouchButton>() != null && o.GetComponent<SpriteRenderer>()?.Sprite != null)
            .ToList();
        // Assert.All passes on an empty list, so the scenes that must have buttons are checked for
        // them first.
        if (scene != SceneNames.Loading) Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            float top = button.Position.Y + button.GetComponent<SpriteRenderer>()!.Sprite!.Height * button.LossyScale.Y / 2;
            Assert.True(top <= bannerBottom, $"{button.Name} reaches y {top}, under the banner (from {bannerBottom})");
        });
    }
}
