using System.Numerics;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Tests.App;

/// <summary>Where the first-run pages and the parental gate take their taps, in design-screen pixels.</summary>
internal static class ShellTaps
{
    public static readonly Vector2 PrivacyOk = new(480, 500);
    public static readonly Vector2 ConsentYes = new(370, 500), ConsentNo = new(590, 500);

    public static Vector2 GateKey(int key) => FromCanvas(ParentalGateContent.KeyAt(key));

    public static Vector2 GateClose => FromCanvas(ParentalGateContent.CloseAt);

    private static Vector2 FromCanvas(Vector2 at) => new(Screen.DesignWidth / 2f + at.X, Screen.DesignHeight / 2f - at.Y);

    /// <summary>
    /// Adds the taps that pass the parental gate which <paramref name="script"/> opens: the script is run
    /// headless until the gate shows, and its task is read there (the same input opens the same gate).
    /// </summary>
    public static InputScript PassingTheGate(InputScript script, string scene, EngineOptions options)
    {
        var engine = MakeoverGame.Create(options with { EchoLog = false });
        engine.Boot(scene);
        HeadlessHost.Run(engine, new RunSession(engine, new RunOptions { Headless = true }, script.ToRecording(scene)));
        var gate = engine.Find(ParentalGate.ObjectName)?.GetComponent<ParentalGate>()
                   ?? throw new InvalidOperationException("the script does not open the parental gate");
        foreach (var key in gate.Order)
        {
            var at = GateKey(key);
            script.Tap(at.X, at.Y, holdFrames: 3).Wait(10);
        }
        return script;
    }
}
