using Makeover.Game.App;
using Makeover.Game.Spa;
using Makeover.Tests.App;

namespace Makeover.Tests.Spa;

/// <summary>A fresh run in the spa, played by one finger; a tool can be carried while it has its drag behaviour.</summary>
internal sealed class SpaRun : FingerRun
{
    /// <summary>With <paramref name="recordTo"/>, the run's input is recorded as the command line's --record does.</summary>
    public SpaRun(float frameTime = GameRun.Frame, string? recordTo = null) : base(SceneNames.Spa, frameTime, recordTo) { }

    /// <summary>Plays on in the spa with the finger and recording of a run that came here from another scene.</summary>
    public SpaRun(FingerRun before) : base(before) { }

    public override bool Draggable(string tool) => Find(tool).GetComponent<SpaDrag>() != null;
}
