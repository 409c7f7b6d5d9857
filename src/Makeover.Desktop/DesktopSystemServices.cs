using System.ComponentModel;
using System.Diagnostics;
using Makeover.Platform.Engine;

namespace Makeover.Desktop;

/// <summary>
/// The desktop's system services. The store identifier is a setting (MAKEOVER_STORE_ID). A store link
/// of a phone ("market://details?id=...") opens the game's store page on the web instead, whose address
/// is also a setting (MAKEOVER_STORE_PAGE, "{id}" standing for the identifier). Links are handed to the
/// system's opener (xdg-open, macOS's open) as one argument and never through a shell; Windows opens
/// them through its own protocol handlers. An opener that starts and then fails is reported later as
/// one warning line.
/// </summary>
public sealed class DesktopSystemServices : ISystemServices
{
    public const string DefaultStoreIdentifier = "com.pellowtazzo.makeover";
    public const string StoreIdentifierVariable = "MAKEOVER_STORE_ID";
    public const string DefaultStorePage = "https://play.google.com/store/apps/details?id={id}";
    public const string StorePageVariable = "MAKEOVER_STORE_PAGE";
    public const string PhoneStoreLink = "market://details?id=";

    private readonly string? _opener;
    private readonly string _storePage;

    public DesktopSystemServices() : this(OpenerFor(HostSystems.Current)) { }

    /// <summary>Tests choose the opener program (null: the Windows way).</summary>
    internal DesktopSystemServices(string? opener)
    {
        _opener = opener;
        StoreIdentifier = Setting(StoreIdentifierVariable) ?? DefaultStoreIdentifier;
        _storePage = Setting(StorePageVariable) ?? DefaultStorePage;
    }

    public string StoreIdentifier { get; }

    /// <summary>
    /// Where an opener that ended in failure is told, from a background thread (the game's log, once
    /// the game has one; standard error until then).
    /// </summary>
    public Action<string> Warn { get; set; } = text => Console.Error.WriteLine($"warning: {text}");

    /// <summary>The program that opens links on a system; null on Windows, which opens them itself.</summary>
    public static string? OpenerFor(HostSystem system) => system switch
    {
        HostSystem.Windows => null,
        HostSystem.MacOS => "/usr/bin/open",
        _ => "xdg-open",
    };

    /// <summary>The web address that a link stands for here: a phone's store link becomes the store page; null for anything but a web link.</summary>
    public string? WebAddress(string url)
    {
        if (url.StartsWith(PhoneStoreLink, StringComparison.Ordinal))
            url = _storePage.Replace("{id}", Uri.EscapeDataString(url[PhoneStoreLink.Length..]), StringComparison.Ordinal);
        // Only web pages: another scheme, a file or an option-like word could start anything the opener knows.
        bool web = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
        return web && !url.StartsWith('-') ? uri!.AbsoluteUri : null;
    }

    /// <summary>Starts the opener and does not wait for it; false when the link is no web link or nothing could start.</summary>
    public bool OpenLink(string url)
    {
        if (WebAddress(url) is not { } address) return false;
        var start = _opener == null
            ? new ProcessStartInfo(address) { UseShellExecute = true }
            : new ProcessStartInfo(_opener) { UseShellExecute = false, ArgumentList = { address } };
        try
        {
            var process = Process.Start(start);
            // Windows hands the link to a browser, which may be one already running (then there is no process to watch).
            if (_opener == null)
            {
                process?.Dispose();
                return true;
            }
            if (process == null) return false;
            WarnIfItFails(process, address);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private void WarnIfItFails(Process process, string address)
    {
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            if (code != 0) Warn($"The link {address} could not be opened: {_opener} ended with exit code {code}.");
        };
    }

    private static string? Setting(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { } value && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;
}
