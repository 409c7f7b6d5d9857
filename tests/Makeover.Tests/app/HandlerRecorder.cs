using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Tests.App;

/// <summary>Handlers that touch buttons call by name; each call is written into the shared logs.</summary>
public sealed class HandlerRecorder : Component
{
    internal List<string> Calls { get; set; } = new();
    internal List<string> Log { get; set; } = new();

    public void Obj_Click(int i) => Record($"Obj_Click({i})");
    public void Tap() => Record("Tap()");
    public void Up(int i) => Record($"Up({i})");
    public void Up() => Record("Up()");

    /// <summary>Switches off the button named "Button", as tray handlers do with their own button.</summary>
    public void SwitchOff(int i)
    {
        Record($"SwitchOff({i})");
        Engine.Find("Button")!.GetComponent<TouchButton>()!.Enabled = false;
    }

    private void Record(string call)
    {
        Calls.Add(call);
        Log.Add(call);
    }
}
