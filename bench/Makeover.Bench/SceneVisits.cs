using Makeover.Platform.Engine;

namespace Makeover.Bench;

/// <summary>
/// Frame times split by scene visit: each visit's frame rate and the longest of its first frames, which
/// carry the switch into it (the old scene's removal, the new one's building and first drawing).
/// </summary>
public sealed class SceneVisits
{
    public const int SwitchFrames = 10;

    private readonly List<Visit> _visits = new();

    public SceneVisits(SceneEngine engine) =>
        engine.Scenes.SceneLoaded += scene => _visits.Add(new Visit(scene.Name, _visits.Count == 0));

    /// <summary>The time of one frame, counted to the scene loaded last.</summary>
    public void Add(double milliseconds)
    {
        if (_visits.Count == 0) return;
        var visit = _visits[^1];
        visit.Frames++;
        visit.TotalMs += milliseconds;
        if (visit.Frames <= SwitchFrames) visit.SwitchMs = Math.Max(visit.SwitchMs, milliseconds);
    }

    public double LongestSwitchMs => _visits.Where(v => !v.IsFirst).Select(v => v.SwitchMs).DefaultIfEmpty(0).Max();

    public IEnumerable<string> Lines(bool rates) => _visits.Where(v => v.Frames > 0).Select(v =>
        $"  {v.Scene,-14} {v.Frames,5} frames" +
        (rates ? $", {v.Frames / (v.TotalMs / 1000):F1} fps" : $", mean {v.TotalMs / v.Frames:F3} ms") +
        (v.IsFirst ? "" : $", longest of its first {SwitchFrames} frames {v.SwitchMs:F2} ms"));

    private sealed class Visit(string scene, bool isFirst)
    {
        public string Scene { get; } = scene;
        public bool IsFirst { get; } = isFirst;
        public int Frames { get; set; }
        public double TotalMs { get; set; }
        public double SwitchMs { get; set; }
    }
}
