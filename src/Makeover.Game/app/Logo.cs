using Makeover.Platform.Engine;
using Makeover.Platform.Sprites;
using Makeover.Platform.Tweens;

namespace Makeover.Game.App;

/// <summary>
/// The splash chain: "Pellow", "Tazzo" and "Brinde" pop in one after the other, then the hat plays its
/// animation, then the menu group "MainMenu" slides into place and the menu's own start runs. Each step
/// is called by name when the tween of the step before completes.
/// </summary>
public sealed class Logo : Component
{
    public void StartLogo() => PopIn("Pellow", nameof(ScaleTazzo));

    public void ScaleTazzo() => PopIn("Tazzo", nameof(ScaleBrinde));

    public void ScaleBrinde() => PopIn("Brinde", nameof(AnimHat));

    public void AnimHat()
    {
        var hat = Require("HatAnim").Require<SpriteAnimator>();
        hat.Play();
        // Assigned, not added: whatever handler the animator had, only this one runs.
        hat.Completed = LoadNextObject;
    }

    public void LoadNextObject(SpriteAnimator animator, SpriteClip clip) =>
        Engine.Motion.MoveTo(Require("MainMenu"), new Motion
        {
            X = 0,
            Y = 0,
            Z = 0,
            Time = 1f,
            Curve = Curve.Linear,
            OnComplete = nameof(StartMenu),
            CompleteTarget = Owner,
        });

    public void StartMenu() => Require("Camera").Require<mainmenu>().StartMenuObjects();

    private void PopIn(string word, string next) =>
        Engine.Motion.ScaleTo(Require(word), new Motion
        {
            X = 1,
            Y = 1,
            Time = 0.5f,
            Curve = Curve.ElasticOut,
            OnComplete = next,
            CompleteTarget = Owner,
        });
}
