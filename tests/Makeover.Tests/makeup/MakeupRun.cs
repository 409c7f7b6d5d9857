using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
using Makeover.Platform.Physics;
using Makeover.Tests.App;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>
/// A fresh run at the make-up table, played by one finger: open a grid, pick a colour, wait for the
/// tool's hop, carry the tool to its area and rub. A tool can be carried while it is armed.
/// </summary>
internal sealed class MakeupRun : FingerRun
{
    public MakeupRun(float frameTime = GameRun.Frame, string? recordTo = null) : base(SceneNames.MakeUp, frameTime, recordTo) { }

    /// <summary>Plays on at the make-up table with the finger and recording of a run that came here from another scene.</summary>
    public MakeupRun(FingerRun before) : base(before) { }

    public override bool Draggable(string tool) => Find(tool).GetComponent<MakeupDrag>() != null;

    public MakeupObj Controller => Get<MakeupObj>(L.Controller);

    public static L.Kind KindOf(string tool) => L.KindOfTool(tool);

    public SceneObject Grid(L.Kind kind) => Find(kind.GridName);

    public bool TableOpen => Find(L.TableItems).Children.All(i => i.GetComponent<TouchButton>()!.Enabled);

    public bool TableLocked => Find(L.TableItems).Children.All(i => !i.GetComponent<TouchButton>()!.Enabled);

    public SceneObject Layer(L.Kind kind, int colour) => Find(kind.Group).GetChild(colour - 1);

    /// <summary>Presses a table item and waits for its grid to stand in view.</summary>
    public void OpenGrid(L.Kind kind)
    {
        Tap(kind.Item);
        StepUntil(() => MathF.Abs(Grid(kind).LocalPosition.X - L.GridIn) < 0.01f, 1, $"the {kind.Item} grid");
    }

    /// <summary>Opens the kind's grid, picks a colour and waits until its tool is armed.</summary>
    public void Arm(string tool, int colour)
    {
        var kind = KindOf(tool);
        OpenGrid(kind);
        Tap($"{kind.GridName}{colour}");
        StepUntil(() => Draggable(tool), 1, $"{tool} to be armed");
    }

    public static Vector2 Middle(L.Area area) => new((area.Left + area.Right) / 2, (area.Bottom + area.Top) / 2);

    /// <summary>Picks the armed tool up and rubs it round the middle of its area until it is done.</summary>
    public void RubOn(string tool, float maxSeconds = 4)
    {
        var area = L.ToolNamed(tool)!.Area;
        var middle = Middle(area);
        PickUp(tool);
        Carry(tool, middle);
        float radius = Math.Min(area.Right - area.Left, area.Top - area.Bottom) * 0.3f;
        RubAround(middle, () => !Draggable(tool), radius, maxSeconds);
    }

    public bool HasCollider(string tool) => Find(tool).GetComponent<BoxCollider>() != null;

    public float LayerAlpha(L.Kind kind, int colour) => Alpha(Layer(kind, colour));

    public void AssertEyesOpen()
    {
        Assert.Equal(0, Alpha(L.Blink));
        Assert.True(Find(L.FaceKitsOpen).ActiveSelf && Find(L.FaceMascara).ActiveSelf && Find(L.FaceLiners).ActiveSelf);
        Assert.False(Find(L.FaceKits).ActiveSelf);
    }
}
