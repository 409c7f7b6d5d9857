namespace Makeover.Tests.Hosts;

/// <summary>A fresh folder under the system's temporary folder, removed with its contents at the end of a test.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "makeover-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Copies every file below a folder to the same place below the named folder in here, but those in
    /// folders of the names left out.
    /// </summary>
    public void CopyIn(string from, string name = "", params string[] leaveOut)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(from, file);
            if (System.IO.Path.GetDirectoryName(relative)!.Split(System.IO.Path.DirectorySeparatorChar).Intersect(leaveOut).Any()) continue;
            var target = File(System.IO.Path.Combine(name, relative));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
