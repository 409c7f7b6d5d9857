/*
 * Checks what SceneDump records of a scene and that its JSON reads back to the same text.
 * TinyScene builds a small tree with a sprite, an inactive branch and an object kept across loads,
 * and the tests capture it through the engine. Further tests cover ad requests and colour values
 * that plain JSON numbers cannot hold.
 */
using System.Numerics;
using System.Text.Json;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class SceneDumpTests
{
    /// <summary>
    /// The tree is Panel with Button and Hidden below it, Inside below Hidden, and Music at the
    /// root. Tests pick objects by their index in the dump, so adding or reordering objects here
    /// shifts those indexes.
    /// </summary>
    private static EngineFixture TinyScene() => new(scene =>
    {
        var panel = scene.Create("Panel");
        panel.LocalPosition = new Vector3(1, 2, 0);
        panel.LocalScale = new Vector3(2, 2, 1);
        var button = scene.Create("Button", panel);
        button.LocalPosition = new Vector3(0.5f, 0, 0);
        var renderer = button.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("ui/btn-ok", 100, 100);
        // The alpha of 1.5 lies above the usual range on purpose: the dump must give the value as
        // set, not clamped to 1.
        renderer.Color = new Color4(1, 0.5f, 0.25f, 1.5f);
        renderer.SortingLayer = 2;
        renderer.SortingOrder = 5;
        button.AddComponent<BoxCollider>();
        var hidden = scene.Create("Hidden", panel);
        hidden.SetActive(false);
        scene.Create("Inside", hidden);
        var music = scene.Create("Music");
        // Marks Music as a survivor, which the dump lists after the scene's own objects.
        scene.Engine.Scenes.KeepAcrossLoads(music);
    });

    [Fact]
    public void TheDumpListsTheSceneThenTheSurvivorsWithPathsFlagsPlacesSpritesAndComponents()
    {
        var fixture = TinyScene();
        fixture.Step(3);
        // No frame runs between this and the capture, so the dump is taken while the removal is
        // still pending.
        fixture.Find("Button").RemoveComponent<BoxCollider>();

        var dump = SceneDump.Capture(fixture.Engine);

        Assert.Equal((3L, "Main"), (dump.Frame, dump.Scene));
        Assert.Equal(new[] { "Panel", "Panel/Button", "Panel/Hidden", "Panel/Hidden/Inside", "Music" }, dump.Objects.Select(o => o.Path));
        var button = dump.Objects[1];
        // The position is in world space: the panel's (1, 2) plus the button's 0.5 scaled by 2
        // gives (2, 2), not the local (0.5, 0).
        Assert.Equal(new[] { 2f, 2f, 0f }, button.Position);
        Assert.Equal(("ui/btn-ok", 2, 5, true), (button.Sprite!.Art, button.Sprite.Layer, button.Sprite.Order, button.Sprite.Enabled));
        Assert.Equal(new[] { 1f, 0.5f, 0.25f, 1.5f }, button.Sprite.Color);
        // The collider is being removed this frame, so it is no longer listed.
        Assert.Equal(new[] { "SpriteRenderer" }, button.Components);
        var inside = dump.Objects[3];
        // Inside is switched on itself but sits below Hidden, which is off, so the two flags
        // differ.
        Assert.Equal((true, false), (inside.ActiveSelf, inside.ActiveInHierarchy));
        Assert.Null(inside.Sprite);
        Assert.Equal(new[] { false, false, false, false, true }, dump.Objects.Select(o => o.Survivor));
    }

    [Fact]
    public void TheJsonNamesItsFieldsForReadersAndReadsBack()
    {
        var fixture = TinyScene();
        var dump = SceneDump.Capture(fixture.Engine);
        string json = dump.ToJson();

        using var doc = JsonDocument.Parse(json);
        // Read through JsonDocument and not SceneDump, so that a renamed field fails here even if
        // the dump could still read its own output.
        var button = doc.RootElement.GetProperty("objects")[1];
        Assert.Equal("Panel/Button", button.GetProperty("path").GetString());
        Assert.Equal(5, button.GetProperty("sprite").GetProperty("order").GetInt32());
        Assert.True(button.GetProperty("activeInHierarchy").GetBoolean());
        // Comparing the text after a read and a second write covers every field the JSON holds,
        // without listing them.
        Assert.Equal(json, SceneDump.FromJson(json)!.ToJson());
    }

    [Fact]
    public void TheDumpListsTheAdLoadsAskedOfTheHouseAds()
    {
        var fixture = TinyScene();
        fixture.Engine.Ads.CreateBanner("strip", Platform.Ads.BannerEdge.Top)
            .Load(Platform.Ads.AdQuery.Empty.WithKeyword("game").WithExtra("npa", "1"));
        fixture.Engine.RunFrame(1 / 60f);
        string json = SceneDump.Capture(fixture.Engine).ToJson();

        using var doc = JsonDocument.Parse(json);
        // Assert.Single also fails if the one load was listed twice.
        var request = Assert.Single(doc.RootElement.GetProperty("adRequests").EnumerateArray());
        Assert.Equal("banner", request.GetProperty("kind").GetString());
        Assert.Equal("strip", request.GetProperty("unit").GetString());
        Assert.Equal("game", request.GetProperty("keywords")[0].GetString());
        Assert.Equal("1", request.GetProperty("extras").GetProperty("npa").GetString());
        Assert.Equal(json, SceneDump.FromJson(json)!.ToJson());
    }

    [Fact]
    public void AnOverflowingColourStillDumps()
    {
        // JSON has no number for infinity or NaN, so these must be written as the strings checked
        // below instead of making the writer throw.
        var fixture = new EngineFixture(s => s.Create("Glow").AddComponent<SpriteRenderer>().Color = new Color4(float.PositiveInfinity, float.NaN, 0, 1));
        string json = SceneDump.Capture(fixture.Engine).ToJson();
        Assert.Contains("\"Infinity\"", json);
        Assert.Contains("\"NaN\"", json);
    }
}
