using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>
/// Keeps one background-music object for the whole run: the first keeper to wake survives every scene
/// load; a later one (the title scene's own music when the title is shown again) removes its object.
/// </summary>
public sealed class BgSoundController : Component
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    protected override void OnWake()
    {
        if (instance != null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Engine.Scenes.KeepAcrossLoads(Owner);
    }

    internal static void Reset() => instance = null;
}
