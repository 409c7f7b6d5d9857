namespace Makeover.Game.App;

/// <summary>The game's state for one run: which album frame the next photo goes into.</summary>
public sealed class GameManager
{
    private static GameManager? instance;

    private GameManager() { }

    /// <summary>The one record of the run, made on first use.</summary>
    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Album frame for the next photo; "" until a frame is chosen, cleared when the selection scene starts.</summary>
    public string PicName = "";

    private readonly HashSet<string> _finished = new();

    /// <summary>Marks an activity (by its scene name) as finished in this run: the hub shows a sticker on its card.</summary>
    public void MarkFinished(string scene) => _finished.Add(scene);

    public bool IsFinished(string scene) => _finished.Contains(scene);

    internal static void Reset() => instance = null;
}
