using System.Text.Json;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Platform.Files;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Hosts;

/// <summary>
/// What a run shows at one moment, as JSON: the frame number, the loaded scene's name, every object
/// of the scene and then of the survivors, each subtree depth first in child order, and the ad loads
/// asked of the house ad service so far (none with another service).
/// </summary>
public sealed record SceneDump(long Frame, string? Scene, IReadOnlyList<DumpedObject> Objects, IReadOnlyList<AdRequestRecord> AdRequests)
{
    public static SceneDump Capture(SceneEngine engine)
    {
        var objects = new List<DumpedObject>();
        foreach (var root in engine.Scenes.AllRoots()) Add(root, "", objects);
        var requests = (engine.Ads as HouseAds)?.Requests.ToArray() ?? Array.Empty<AdRequestRecord>();
        return new SceneDump(engine.Time.FrameCount, engine.Scenes.Current?.Name, objects, requests);
    }

    public string ToJson() => JsonSerializer.Serialize(this, HostJson.Default.SceneDump);

    public void Save(string path) => OwnerOnlyFile.WriteAllText(path, ToJson());

    public static SceneDump? FromJson(string json) => JsonSerializer.Deserialize(json, HostJson.Default.SceneDump);

    private static void Add(SceneObject obj, string parentPath, List<DumpedObject> into)
    {
        if (obj.IsDestroyed) return;
        string path = parentPath.Length == 0 ? obj.Name : parentPath + "/" + obj.Name;
        var position = obj.Position;
        var sprite = obj.GetComponent<SpriteRenderer>() is { } r
            ? new DumpedSprite(r.Sprite?.Key, new[] { r.Color.R, r.Color.G, r.Color.B, r.Color.A }, r.SortingLayer, r.SortingOrder, r.Enabled)
            : null;
        var components = obj.Components.Where(c => !c.RemovePending).Select(c => c.GetType().Name).ToArray();
        into.Add(new DumpedObject(obj.Name, path, obj.ActiveSelf, obj.ActiveInHierarchy, obj.SurvivesSceneLoads,
            new[] { position.X, position.Y, position.Z }, sprite, components));
        foreach (var child in obj.Children) Add(child, path, into);
    }
}
