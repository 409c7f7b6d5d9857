using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Ui;

namespace Makeover.Game.Common;

/// <summary>
/// What every activity gives a young player around its own rules: the home button (top left, as in the
/// hub) with its "leave?" question (a shade over the whole view, the card with its words, ✓ and ✗), and
/// the hint hand that shows what to do next after a quiet spell. The question sits well in front of the
/// scene (z −4), so touches land on it and not on a tool behind it, and it keeps to the camera's view.
/// </summary>
public static class ActivityGuide
{
    public const string Name = "LeaveQuestion", HintName = "HintHand", HomeName = "HomeBtn", ShadeName = "LeaveShade", PanelName = "LeavePanel";
    public const string OpenCue = "LeaveSound";
    public const string Words = "Do you want to leave?";

    /// <summary>The home button's usual place: the top left corner, where the hub has its own.</summary>
    public static readonly Vector2 HomeAt = new(-4.22f, 2.62f);

    public const int HomeOrder = 150, ShadeOrder = 300;

    /// <summary>The hint's canvas draws above every other screen canvas.</summary>
    public const int HintOrder = 1000;
    public const float ButtonScale = 0.85f;
    private const float Front = -4;

    /// <summary>
    /// Adds the home button, its question and the hint hand. <paramref name="dragTarget"/> tells, for a tool that
    /// is dragged, where it works (the hand then carries it there); anything else is shown as a tap. A scene
    /// whose corner is taken by its own things gives the home button another place. A next button that
    /// breathes all along is <paramref name="shownLast"/>: the hand shows it only when nothing else invites.
    /// </summary>
    public static LeaveQuestion Build(SceneBuilder b, Func<SceneObject, Vector2?>? dragTarget = null, Vector2? homeAt = null,
        SceneObject? shownLast = null)
    {
        var canvas = b.Empty(HintName + "Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = HintOrder;
        var hand = b.Empty(HintName, parent: canvas);
        // Hidden from the start: a scene's first frame is drawn before its start steps run.
        var look = hand.AddComponent<UiImage>();
        look.Sprite = b.Art("ui/hand");
        look.Enabled = false;
        var hint = hand.AddComponent<IdleHint>();
        if (dragTarget != null) hint.DragTarget = dragTarget;
        hint.ShownLast = shownLast;

        var root = b.Empty(Name);
        var question = root.AddComponent<LeaveQuestion>();
        var shade = b.Sprite(ShadeName, "shell/backdrop", at: Vector2.Zero, order: ShadeOrder, parent: root);
        shade.LocalPosition += new Vector3(0, 0, Front);
        b.Collider(shade);
        shade.SetActive(false);

        var panel = b.Empty(PanelName, parent: root);
        panel.LocalPosition = new Vector3(0, 0, Front - 0.5f);
        panel.SetActive(false);
        b.Sprite("LeaveCard", "shell/exit-panel", at: Vector2.Zero, order: ShadeOrder + 1, parent: panel);
        b.Text("LeaveText", Words, at: new(0, 0.2f), size: 30, order: ShadeOrder + 2, parent: panel);
        foreach (var (name, art, x, handler) in new[]
                 {
                     ("LeaveYes", "ui/btn-yes", -1.1f, nameof(LeaveQuestion.BtnYes)),
                     ("LeaveNo", "ui/btn-no", 1.1f, nameof(LeaveQuestion.BtnNo)),
                 })
        {
            var button = b.Sprite(name, art, at: new(x, -1.0f), order: ShadeOrder + 3, parent: panel);
            button.LocalPosition += new Vector3(0, 0, -0.5f);
            button.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
            TouchButtons.OnRelease(button, root, handler);
        }
        b.Cue(OpenCue, "whoosh", volume: 0.6f, parent: root);

        var home = b.Sprite(HomeName, "ui/btn-home", at: homeAt ?? HomeAt, order: HomeOrder, parent: root);
        home.LocalPosition += new Vector3(0, 0, Front + 1);
        TouchButtons.OnRelease(home, root, nameof(LeaveQuestion.Ask));
        return question;
    }
}
