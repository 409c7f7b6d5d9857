namespace Makeover.Platform.Engine;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The store identifier of the game, used in store links.</summary>
    string StoreIdentifier { get; }

    /// <summary>Hands a link to the system's opener; false when nothing could open it.</summary>
    bool OpenLink(string url);
}

/// <summary>The headless stand-in: opens nothing and remembers what it was asked.</summary>
public sealed class InertSystemServices : ISystemServices
{
    public string StoreIdentifier { get; init; } = "com.pellowtazzo.makeover";
    public List<string> OpenedLinks { get; } = new();

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return false;
    }
}
