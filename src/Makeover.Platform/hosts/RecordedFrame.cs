using System.Text.Json.Serialization;
using Makeover.Platform.Input;

namespace Makeover.Platform.Hosts;

/// <summary>
/// One frame of a recorded run: its number (the engine's frame count, the first frame is 1), its game
/// frame time, its real frame time when that differs, and the input events applied at its start.
/// </summary>
public sealed record RecordedFrame(
    long Frame,
    float Dt,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] float? RealDt = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<InputEvent>? Events = null);
