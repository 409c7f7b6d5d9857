using System.Text.Json;

namespace Makeover.Platform.Engine;

/// <summary>
/// A small store of integer settings kept in "preferences.json" in the game's data folder. Every change
/// is written at once, atomically (a temporary file, then a rename), so a crash never leaves half a file.
/// An unreadable or corrupt file gives the defaults and one warning.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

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
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(_path));
            if (stored == null) throw new JsonException("the file holds no settings");
            foreach (var (key, value) in stored) _values[key] = value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            _values.Clear();
            _log.Warning($"The settings file {_path} could not be read ({e.Message}); using the defaults.");
        }
    }

    private void Save()
    {
        if (_path == null) return;
        string temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The settings could not be saved to {_path} ({e.Message}).");
        }
    }
}
