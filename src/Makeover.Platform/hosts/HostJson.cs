using System.Text.Json.Serialization;

namespace Makeover.Platform.Hosts;

/// <summary>The JSON shapes of recordings and dumps (generated at build time, so nothing is reflected at start).</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    UseStringEnumConverter = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(InputRecording))]
[JsonSerializable(typeof(SceneDump))]
internal sealed partial class HostJson : JsonSerializerContext;
