using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>Links out of the game: handed to the system, and a link that cannot open is one warning.</summary>
public static class Links
{
    public static void Open(SceneEngine engine, string url)
    {
        if (!engine.System.OpenLink(url)) engine.Log.Warning($"Could not open the link {url}");
    }

    /// <summary>Opens a link once a grown-up has passed the gate; a declined gate opens nothing.</summary>
    public static void OpenAfterGate(SceneEngine engine, string url) => ParentalGate.Ask(engine, () => Open(engine, url));
}
