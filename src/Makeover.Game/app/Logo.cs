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
    // The chain's requests and the hat's handler are made once, when the splash wakes, so its steps
    // (all of them after the first second) start their tweens without allocating.
    private Motion _popPellow = null!, _popTazzo = null!, _popBrinde = null!, _slideMenu = null!;
    private Action<SpriteAnimator, SpriteClip> _hatDone = null!;

    protected override void OnWake()
    {
        _popPellow = PopIn(nameof(ScaleTazzo));
        _popTazzo = PopIn(nameof(ScaleBrinde));
        _popBrinde = PopIn(nameof(AnimHat));
        _slideMenu = new Motion
        {
            X = 0,
            Y = 0,
            Z = 0,
            Time = 1f,
            Curve = Curve.Linear,
            OnComplete = nameof(StartMenu),
            CompleteTarget = Owner,
        };
        _hatDone = LoadNextObject;
    }

    public void StartLogo() => Engine.Motion.ScaleTo(Require("Pellow"), _popPellow);

    public void ScaleTazzo() => Engine.Motion.ScaleTo(Require("Tazzo"), _popTazzo);

    public void ScaleBrinde() => Engine.Motion.ScaleTo(Require("Brinde"), _popBrinde);

    public void AnimHat()
    {
        var hat = Require("HatAnim").Require<SpriteAnimator>();
        hat.Play();
        // Assigned, not added: whatever handler the animator had, only this one runs.
        hat.Completed = _hatDone;
    }

    public void LoadNextObject(SpriteAnimator animator, SpriteClip clip) => Engine.Motion.MoveTo(Require("MainMenu"), _slideMenu);

    public void StartMenu() => Require("Camera").Require<mainmenu>().StartMenuObjects();

    private Motion PopIn(string next) => new()
    {
        X = 1,
        Y = 1,
        Time = 0.5f,
        Curve = Curve.ElasticOut,
        OnComplete = next,
        CompleteTarget = Owner,
    };
}
