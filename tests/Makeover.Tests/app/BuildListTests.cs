/*
 * Checks the list of scenes in the build: that the index constants point at the right entries, and
 * that each listed scene runs without logging a warning. One more test pins down the title's
 * music.
 */
using Makeover.Game.App;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

public sealed class BuildListTests
{
    /// <summary>
    /// Read from the build list itself, so a scene added there gets its own test case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllScenes => new(BuildList.Scenes.Select(s => s.Name));

    [Fact]
    public void TheTitleAndTheSelectionHaveTheirBuildIndices()
    {
        Assert.Equal(SceneNames.Title, BuildList.Scenes[SceneNames.TitleIndex].Name);
        Assert.Equal(SceneNames.Selection, BuildList.Scenes[SceneNames.SelectionIndex].Name);
        foreach (var name in new[] { SceneNames.Loading, SceneNames.Spa, SceneNames.MakeUp, SceneNames.DressUp, SceneNames.DressUpPhoto, SceneNames.Cleaning })
            Assert.Contains(BuildList.Scenes, s => s.Name == name);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EverySceneRunsForFiveSecondsWithoutAWarning(string scene)
    {
        var run = new GameRun(scene);
        run.StepSeconds(5f);
        // Tweens started on the way are checked here too: one whose completion handler nothing offers warns.
        var warnings = run.Engine.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        // The joined texts are the failure message, so a failing scene shows what was logged and
        // not just a count.
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    [Fact]
    public void TheTitlesMusicIsALoopBelowFullVolume()
    {
        var run = new GameRun(SceneNames.Title);
        var music = run.Get<AudioSource>("BgSound");
        Assert.True(music.Loop);
        Assert.Equal("music-loop", music.Clip!.Key);
        // Both bounds are inclusive; the lower one keeps the music audible.
        Assert.InRange(music.Volume, 0.2f, 0.7f);
    }
}
