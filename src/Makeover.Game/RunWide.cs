using Makeover.Game.App;
using Makeover.Game.Spa;
namespace Makeover.Game;

/// <summary>
/// The game's class-wide fields live for one run. Every one of them is reset here, and a new run
/// (a new engine from <see cref="MakeoverGame.Create"/>) starts from these values, so runs never leak
/// into each other (tests start many runs in one process).
/// </summary>
public static class RunWide
{
    public static void ResetAll()
    {
        GameManager.Reset();
        SoundController.Reset();
        BgSoundController.Reset();
        MobAdsNetwork.Reset();
        mainmenu.Reset();
        Spa.SpaObj.ResetCounters();
        Makeup.MakeupObj.Reset();
        Makeup.BlinkEffect1.Reset();
        Cleaning.CleaningObj.ResetCounters();
    }
}
