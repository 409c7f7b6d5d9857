using System.Diagnostics;
using Makeover.Game;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class HeadlessLinkTests
{
    /// <summary>
    /// On a first run: accepts the privacy page, declines the consent question, then presses the menu's
    /// rate button once a second for 15 s (the first presses land on the splash, a later one on the
    /// button, the rest on the parental gate it opens), and passes the gate.
    /// </summary>
    private static InputRecording PressRateAgainAndAgain()
    {
        var script = new InputScript().Wait(20).Tap(ShellTaps.PrivacyOk.X, ShellTaps.PrivacyOk.Y, holdFrames: 3)
            .Wait(20).Tap(ShellTaps.ConsentNo.X, ShellTaps.ConsentNo.Y, holdFrames: 3);
        for (int i = 0; i < 15; i++) script.Wait(55).Tap(90, 565, holdFrames: 5);
        return ShellTaps.PassingTheGate(script, "Title", new EngineOptions()).ToRecording("Title");
    }

    [Fact]
    public async Task AHeadlessRunStartsNoLinkOpener()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        var replay = PressRateAgainAndAgain();
        replay.Save(folder.File("rate.json"));

        // The presses do reach the rate button: in a game of our own they ask for the store page.
        var system = new InertSystemServices();
        var engine = MakeoverGame.Create(new EngineOptions { System = system, EchoLog = false });
        engine.Boot();
        HeadlessHost.Run(engine, new RunSession(engine, new RunOptions { Headless = true }, replay));
        Assert.NotEmpty(system.OpenedLinks);

        // The program itself, with an opener on its path that leaves a mark when it runs.
        Directory.CreateDirectory(folder.File("bin"));
        string opener = folder.File("bin/xdg-open"), mark = folder.File("opened");
        File.WriteAllText(opener, $"#!/bin/sh\ntouch '{mark}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "makeover.dll"), "--headless", "--replay", folder.File("rate.json"), "--data-dir", folder.File("data") },
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["PATH"] = folder.File("bin") + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill();
        Assert.True(game.HasExited && game.ExitCode == 0, await errors);
        Thread.Sleep(200); // an opener started without waiting would have left its mark by now
        Assert.False(File.Exists(mark), "the headless run started the link opener");
    }
}
