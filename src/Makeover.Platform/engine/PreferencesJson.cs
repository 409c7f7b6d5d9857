using System.Text.Json.Serialization;

namespace Makeover.Platform.Engine;

/// <summary>
/// The settings file's shape, generated at build time: read by reflection, the first load emitted code
/// for it at run time and kept that machinery resident for the rest of the run.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
