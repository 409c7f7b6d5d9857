using System.Text.Json;
using Makeover.Platform.Files;

namespace Makeover.Platform.Engine;

/// <summary>
/// A small store of integer settings kept in "preferences.json" in the game's data folder. Every change
/// is written at once through <see cref="DurableFile"/>, so a crash or a power cut never leaves half a file;
/// setting a value it already holds writes nothing. An unreadable, corrupt or oversized file, or one that is
/// not a regular file, gives the defaults and one warning.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>A few settings take some bytes; anything much larger is not a settings file.</summary>
    public const long MaxFileBytes = 16 << 10;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

    public Preferences(string? dataDirectory, Log log)
    {
        _log = log;
        if (dataDirectory == null) return;
        _path = Path.Combine(dataDirectory, FileName);
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var held) && held == value) return;
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (_path == null || FileKind.Of(_path) == FileKindOf.Missing) return;
        try
        {
            var stored = JsonSerializer.Deserialize(RegularFile.ReadAllText(_path, MaxFileBytes), PreferencesJson.Default.DictionaryStringInt32);
            if (stored == null) throw new JsonException("the file holds no settings");
            foreach (var (key, value) in stored) _values[key] = value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            _values.Clear();
            _log.Warning(e is RefusedFileException refused
                ? $"The settings file {_path} {refused.Reason}; using the defaults."
                : $"The settings file {_path} could not be read ({e.Message}); using the defaults.");
        }
    }

    private void Save()
    {
        if (_path == null) return;
        try
        {
            DurableFile.WriteAllText(_path, JsonSerializer.Serialize(_values, PreferencesJson.Default.DictionaryStringInt32));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The settings could not be saved to {_path} ({e.Message}).");
        }
    }
}
