using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// Checks over every scene of the build list, so a new scene is checked as soon as it is listed: it builds
/// headless, its touch buttons call handlers that their targets offer, and the layout table that names
/// it (see <see cref="SceneLayoutAttribute"/>) names objects the scene has and art that exists.
/// Tweens are checked where they start: one whose completion handler nothing offers logs a warning,
/// which the build list's and random play's runs fail on.
/// </summary>
public sealed class SceneChecksTests
{
    public static TheoryData<string> AllScenes => new(BuildList.Scenes.Select(s => s.Name));

    public static TheoryData<string> LaidOutScenes => new(LayoutTables().Select(t => t.Scene).Distinct());

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EveryTouchButtonCallsHandlersItsTargetOffers(string scene)
    {
        var run = Built(scene);
        var faults = new List<string>();
        foreach (var obj in Everything(run.Engine))
            foreach (var button in obj.GetComponents<TouchButton>())
                foreach (var handler in new[] { button.TouchDown, button.TouchUp })
                {
                    if (handler == "") continue;
                    if (button.targetObject is not { } target) faults.Add($"{PathOf(obj)}: {handler} has no target object");
                    else if (!HandlerCalls.Resolves(target, handler, withArgument: button.ObjectNumber != 0))
                        faults.Add($"{PathOf(obj)}: {HandlerCalls.Unanswered(target, handler, button.ObjectNumber != 0)}");
                }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LaidOutScenes))]
    public void TheLayoutTableNamesObjectsOfItsSceneAndArtThatExists(string scene)
    {
        var run = Built(scene);
        var faults = new List<string>();
        foreach (var table in LayoutTables().Where(t => t.Scene == scene).Select(t => t.Table))
        {
            var (names, art) = Strings(table);
            faults.AddRange(names.Where(n => run.Engine.Find(n) == null).Select(n => $"{table.Name}: scene {scene} has no object \"{n}\""));
            faults.AddRange(art.Where(a => !File.Exists(run.Engine.Assets.ArtPath(a))).Select(a => $"{table.Name}: no art \"{a}\" ({run.Engine.Assets.ArtPath(a)})"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryLayoutTableNamesASceneOfTheBuildList()
    {
        Assert.NotEmpty(LayoutTables());
        foreach (var (table, scene) in LayoutTables()) Assert.True(BuildList.Scenes.Any(s => s.Name == scene), $"{table.Name} lays out \"{scene}\", which is not built");
    }

    /// <summary>A fresh run of the scene, one frame on, so the components' start steps have made what they make.</summary>
    private static GameRun Built(string scene)
    {
        var run = new GameRun(scene);
        run.Step();
        Assert.Equal(scene, run.Scene);
        return run;
    }

    private static string PathOf(SceneObject obj) => obj.Parent is { } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;

    private static IEnumerable<SceneObject> Everything(SceneEngine engine) =>
        engine.Scenes.AllRoots().SelectMany(r => r.SelfAndDescendants());

    private static List<(Type Table, string Scene)> LayoutTables() =>
        typeof(MakeoverGame).Assembly.GetTypes()
            .Select(t => (Table: t, Layout: t.GetCustomAttribute<SceneLayoutAttribute>()))
            .Where(x => x.Layout != null)
            .Select(x => (x.Table, x.Layout!.Scene))
            .ToList();

    /// <summary>
    /// The object names and art keys of a table. Its own string constants are names (art keys when they
    /// hold a folder); in its rows, a string property called Name (or ending in Name) is a name, and
    /// every string with a folder is an art key.
    /// </summary>
    private static (HashSet<string> Names, HashSet<string> Art) Strings(Type table)
    {
        var names = new HashSet<string>();
        var art = new HashSet<string>();
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var field in table.GetFields(Statics))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string text) (IsArt(text) ? art : names).Add(text);
            else if (!field.IsLiteral) Walk(field.GetValue(null), names, art, new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
        return (names, art);
    }

    private static void Walk(object? value, HashSet<string> names, HashSet<string> art, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return;
            case string text:
                if (IsArt(text)) art.Add(text);
                return;
            case IEnumerable items:
                foreach (var item in items) Walk(item, names, art, seen);
                return;
            case ITuple tuple:
                for (int i = 0; i < tuple.Length; i++) Walk(tuple[i], names, art, seen);
                return;
        }
        var type = value.GetType();
        if (type.Assembly != typeof(MakeoverGame).Assembly || !seen.Add(value)) return;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.Name == "EqualityContract") continue;
            var inner = property.GetValue(value);
            if (inner is string name && property.Name.EndsWith("Name", StringComparison.Ordinal) && !IsArt(name)) names.Add(name);
            else Walk(inner, names, art, seen);
        }
    }

    private static bool IsArt(string text) => text.Contains('/') && !text.Contains(' ');
}
