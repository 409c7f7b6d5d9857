using System.Text.Json;
using Makeover.Platform.Files;

namespace Makeover.Platform.Hosts;

/// <summary>
/// The input of a run with its frame numbers and every frame's time, plus the seed and the start scene:
/// replaying it headless gives the same run again. Stored as JSON.
/// </summary>
public sealed record InputRecording
{
    public const int CurrentVersion = 1;

    /// <summary>The largest recording read: some hours of play in the window at 60 frames a second.</summary>
    public const long MaxFileBytes = 64L << 20;

    public int Version { get; init; } = CurrentVersion;
    public int Seed { get; init; } = 1;
    public string Scene { get; init; } = "";
    public IReadOnlyList<RecordedFrame> Frames { get; init; } = Array.Empty<RecordedFrame>();

    /// <summary>The number of the last recorded frame; a replay ends after it.</summary>
    public long LastFrame => Frames.Count == 0 ? 0 : Frames[^1].Frame;

    public string ToJson() => JsonSerializer.Serialize(this, HostJson.Default.InputRecording);

    public void Save(string path) => OwnerOnlyFile.WriteAllText(path, ToJson());

    /// <summary>
    /// Reads and checks a recording; a missing, unreadable, oversized or inconsistent file, or one that is not a
    /// regular file, gives an <see cref="InvalidDataException"/> naming it.
    /// </summary>
    public static InputRecording Load(string path)
    {
        InputRecording? recording;
        try
        {
            recording = JsonSerializer.Deserialize(RegularFile.ReadAllText(path, MaxFileBytes), HostJson.Default.InputRecording);
        }
        catch (RefusedFileException e)
        {
            throw new InvalidDataException($"replay {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"replay {path} could not be read: {e.Message}", e);
        }
        string? problem = recording == null ? "it holds no recording" : Check(recording);
        if (problem != null) throw new InvalidDataException($"replay {path} is not usable: {problem}.");
        return recording!;
    }

    private static string? Check(InputRecording r)
    {
        if (r.Version != CurrentVersion) return $"version {r.Version} is not {CurrentVersion}";
        if (string.IsNullOrEmpty(r.Scene)) return "it names no start scene";
        if (r.Frames == null) return "it has no frames";
        long previous = 0;
        foreach (var f in r.Frames)
        {
            if (f == null) return "a frame is empty";
            if (f.Frame <= previous) return $"frame {f.Frame} is out of order";
            // A run is recorded frame by frame, so a replay lasts exactly as many frames as it holds.
            if (f.Frame != previous + 1) return $"frame {f.Frame} follows frame {previous}, so it claims more frames than it holds";
            if (!float.IsFinite(f.Dt) || f.Dt < 0) return $"frame {f.Frame} has the frame time {f.Dt}";
            if (f.Dt > Physics.PhysicsWorld.LongestFrame) return $"frame {f.Frame} has the frame time {f.Dt}, longer than {Physics.PhysicsWorld.LongestFrame} s";
            if (f.RealDt is { } real && (!float.IsFinite(real) || real < 0)) return $"frame {f.Frame} has the real frame time {real}";
            foreach (var e in f.Events ?? Array.Empty<Input.InputEvent>())
                if (!float.IsFinite(e.X) || !float.IsFinite(e.Y)) return $"frame {f.Frame} has a broken event";
            previous = f.Frame;
        }
        return null;
    }
}
