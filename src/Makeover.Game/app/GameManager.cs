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

    internal static void Reset() => instance = null;
}
