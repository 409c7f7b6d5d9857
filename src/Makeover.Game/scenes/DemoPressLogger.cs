using Makeover.Platform.Engine;

namespace Makeover.Game.Scenes;

/// <summary>The demo button's handler: it writes one log line per completed press.</summary>
public sealed class DemoPressLogger : Component
{
    public void OnDemoPress() => Engine.Log.Info("Demo button pressed");
}
