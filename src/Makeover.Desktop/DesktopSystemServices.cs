using System.ComponentModel;
using System.Diagnostics;
using Makeover.Platform.Engine;

namespace Makeover.Desktop;

/// <summary>
/// The desktop's system services: the store identifier (MAKEOVER_STORE_ID overrides it) and links
/// handed to the desktop's opener, xdg-open, as one argument and never through a shell.
/// </summary>
public sealed class DesktopSystemServices : ISystemServices
{
    public const string DefaultStoreIdentifier = "com.pellowtazzo.makeover";
    public const string StoreIdentifierVariable = "MAKEOVER_STORE_ID";

    private readonly string _opener;

    public DesktopSystemServices() : this("xdg-open") { }

    /// <summary>Tests choose the opener program.</summary>
    internal DesktopSystemServices(string opener)
    {
        _opener = opener;
        var fromEnvironment = Environment.GetEnvironmentVariable(StoreIdentifierVariable);
        StoreIdentifier = string.IsNullOrWhiteSpace(fromEnvironment) ? DefaultStoreIdentifier : fromEnvironment.Trim();
    }

    public string StoreIdentifier { get; }

    /// <summary>Starts the opener and does not wait for it; false when the link is not an absolute URL or the opener cannot start.</summary>
    public bool OpenLink(string url)
    {
        // Only real links: anything else (a bare word, "-x") could be read by the opener as a file or an option.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsFile || url.StartsWith('-')) return false;
        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
