using Makeover.Game.App;
using Makeover.Game.Spa;
using Makeover.Tests.App;

namespace Makeover.Tests.Spa;

/// <summary>A fresh run in the spa, played by one finger; a tool can be carried while it has its drag behaviour.</summary>
internal sealed class SpaRun : FingerRun
{
    /// <summary>With <paramref name="recordTo"/>, the run's input is recorded as the command line's --record does.</summary>
    public SpaRun(float frameTime = GameRun.Frame, string? recordTo = null) : base(SceneNames.Spa, frameTime, recordTo) { }

    public override bool Draggable(string tool) => Find(tool).GetComponent<SpaDrag>() != null;
}
