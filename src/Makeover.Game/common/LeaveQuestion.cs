using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;
using Makeover.Platform.Ui;

namespace Makeover.Game.Common;

/// <summary>
/// "Leave?" in an activity: the home button and the back key ask with a ✓ / ✗ question instead of
/// throwing the make-over away at once. ✓ leads to the hub; ✗, or the back key again, closes the
/// question and the player goes on where she was. While it shows, a shade in front of the scene takes
/// every touch. The back key counts once it has been up in this scene, so the press that brought the
/// player here does not ask at once.
/// </summary>
public sealed class LeaveQuestion : Component
{
    public const float PopTime = 0.3f;

    private bool backWasUp;
    private bool backWasHeld;
    private readonly List<Canvas> _silenced = new();

    private SceneObject Shade => Owner.FindChild(ActivityGuide.ShadeName)!;
    private SceneObject Panel => Owner.FindChild(ActivityGuide.PanelName)!;

    public bool IsOpen => Shade.ActiveSelf;

    protected override void OnStart() => Close();

    protected override void OnFrame()
    {
        FollowTheView();
        bool held = Input.BackHeld;
        if (!held) backWasUp = true;
        else if (backWasUp && !backWasHeld)
        {
            if (IsOpen) BtnNo();
            else Ask();
        }
        backWasHeld = held;
    }

    /// <summary>Pops the question up (the home button calls this).</summary>
    public void Ask()
    {
        if (IsOpen) return;
        Shade.SetActive(true);
        Panel.SetActive(true);
        // Screen buttons draw and answer above the world: they rest while the question is up.
        Canvas.InDrawOrder(Engine, _silenced);
        foreach (var canvas in _silenced) canvas.Enabled = false;
        Panel.LocalScale = new Vector3(0.2f, 0.2f, 1);
        Engine.Motion.ScaleTo(Panel, new Motion { X = 1, Y = 1, Z = 1, Time = PopTime, Curve = Curve.Spring });
        Cues.Play(Engine, ActivityGuide.OpenCue);
    }

    public void BtnYes() => Engine.Scenes.Load(SceneNames.SelectionIndex);

    public void BtnNo() => Close();

    /// <summary>The button and the question keep their place on screen when the camera moves or zooms.</summary>
    private void FollowTheView()
    {
        if (Engine.MainCamera is not { } camera) return;
        var eye = camera.Owner.Position;
        float zoom = camera.OrthographicSize / ViewHalfHeight;
        Owner.Position = new Vector3(eye.X, eye.Y, 0);
        Owner.LocalScale = new Vector3(zoom, zoom, 1);
    }

    private const float ViewHalfHeight = 3.2f;

    private void Close()
    {
        Engine.Motion.Stop(Panel);
        Shade.SetActive(false);
        Panel.SetActive(false);
        foreach (var canvas in _silenced) canvas.Enabled = true;
        _silenced.Clear();
    }
}
