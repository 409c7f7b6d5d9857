using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

#pragma warning disable IDE1006

/// <summary>
/// The exit question as a pop-up over a dark backdrop, opened by the back key on the main menu while the
/// exit gate <see cref="mainmenu.isOkExit"/> is open. The menu's Play and rate buttons hide meanwhile.
/// </summary>
public sealed class ExitPopUp : Component
{
    public SceneObject? ExitPopBg;
    public SceneObject? playOfMainPage;
    public SceneObject? rateOfMainPage;
    public SceneObject? blackTexture;
    public AudioSource? buttonAudioSource;
    public AudioClip? buttonClickSound;

    protected override void OnStart()
    {
        ExitPopBg!.SetActive(false);
        blackTexture!.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!mainmenu.isOkExit || !Input.BackHeld || ExitPopBg!.ActiveSelf) return;
        Engine.Log.Info("Exit Button Pressed");
        ExitPopBg.SetActive(true);
        blackTexture!.SetActive(true);
        playOfMainPage?.SetActive(false);
        rateOfMainPage?.SetActive(false);
    }

    public void YesButton()
    {
        Click();
        Engine.Quit();
    }

    public void NoButton()
    {
        Click();
        ExitPopBg!.SetActive(false);
        blackTexture!.SetActive(false);
        mainmenu.isOkExit = true;
        playOfMainPage?.SetActive(true);
        rateOfMainPage?.SetActive(true);
    }

    private void Click() => buttonAudioSource!.PlayOneShot(buttonClickSound!);
}
