using System.Diagnostics;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Packaging;

/// <summary>
/// The build given to players has the runtime's libraries trimmed to what the game reaches, so code that
/// is reached only through reflection could be missing there and nowhere else. The Linux build is
/// published from a copy of the sources (without compiling ahead, which changes nothing the game does),
/// and every play-through replayed in it must end in the same scene, and leave the same files, as in
/// the tests' own build. Publishing takes every core for half a minute, so it runs after the other
/// tests, not beside them.
/// </summary>
[Collection(nameof(TrimmedBuildTests))]
public sealed class TrimmedBuildTests : IDisposable
{
    private static readonly string[] Plays =
    {
        "first-run-consent", "newcomer", "spa-playthrough", "makeup-playthrough", "wardrobe-playthrough",
        "full-makeover", "playground-playthrough",
    };

    private readonly TempFolder _root = new();

    [Fact]
    public async Task EveryPlayThroughEndsTheSameInThePlayersBuild()
    {
        if (!OperatingSystem.IsLinux()) return;
        string published = await Publish();
        foreach (var play in Plays)
        {
            var ours = await Replay(play, "ours", "dotnet", Path.Combine(AppContext.BaseDirectory, "makeover.dll"));
            var players = await Replay(play, "players", Path.Combine(published, "makeover"));
            Assert.True(ours.Dump == players.Dump, $"{play}: the player's build ends in another state");
            Assert.Equal(ours.Files, players.Files);
        }
    }

    private async Task<string> Publish()
    {
        string sources = _root.File("sources"), published = _root.File("published");
        string repository = RepositoryRoot();
        // The sources without what builds left in them.
        foreach (var folder in new[] { "src", "assets", "packaging" }) _root.CopyIn(Path.Combine(repository, folder), Path.Combine("sources", folder), "bin", "obj");
        foreach (var file in new[] { "Directory.Build.props", "Directory.Packages.props" }) File.Copy(Path.Combine(repository, file), Path.Combine(sources, file));

        var (code, output) = await Run(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", TimeSpan.FromMinutes(10),
            "publish", Path.Combine(sources, "src/Makeover.Desktop"), "-p:PublishProfile=linux-x64", "-p:PublishReadyToRun=false",
            $"-p:PublishDir={published}/");
        Assert.True(code == 0, "publishing the player's build failed:\n" + output[Math.Max(0, output.Length - 3000)..]);
        return published;
    }

    /// <summary>A replay's last state and the files it left in its data folder (name and bytes).</summary>
    private async Task<(string Dump, string[] Files)> Replay(string play, string side, string program, params string[] before)
    {
        string data = _root.File($"{play}-{side}"), dump = data + ".json";
        Directory.CreateDirectory(data);
        if (play != "first-run-consent") File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"Privacy\": 1, \"ConsentSet\": 1}");
        var fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", play + ".json");
        var (code, output) = await Run(program, TimeSpan.FromMinutes(2),
            [.. before, "--headless", "--replay", fixture, "--data-dir", data, "--dump", dump]);
        Assert.True(code == 0, $"{play} in {side} build ended with {code}:\n{output}");
        var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => Path.GetRelativePath(data, f) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))
            .ToArray();
        return (File.ReadAllText(dump), files);
    }

    private static async Task<(int Code, string Output)> Run(string program, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        try { await process.WaitForExitAsync(timeout.Token); }
        catch (OperationCanceledException) { process.Kill(entireProcessTree: true); }
        return (process.HasExited ? process.ExitCode : -1, await output + await errors);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Makeover.slnx"))) return folder.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    public void Dispose() => _root.Dispose();
}

[CollectionDefinition(nameof(TrimmedBuildTests), DisableParallelization = true)]
public sealed class TrimmedBuildRunsAlone;
