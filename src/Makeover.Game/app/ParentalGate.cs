
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;

namespace Makeover.Game.App;

/// <summary>
/// A small task for a grown-up before the game lets a link take the player out of it: tap three of the
/// keys 1 to 9 in the order written in words ("seven, two, nine"). A child who cannot read yet passes by
/// chance once in 504 tries, a grown-up in a few seconds. A wrong key or the close button declines: the
/// gate goes and the player is back where they were. While it shows it takes every touch and the exit
/// question stays shut.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";
    public const int Keys = 9, OrderLength = 3;

    private static readonly string[] Words = { "", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };
    private static readonly Color4 Pressed = new(0.62f, 1f, 0.78f, 1f);

    private readonly List<int> _order = new();
    private Action? _passed;
    private bool _exitGateWasOpen;
    private int _next;

    /// <summary>The keys to tap, in order.</summary>
    public IReadOnlyList<int> Order => _order;

    /// <summary>The task as the grown-up reads it.</summary>
    public string Task => "For a grown-up: tap " + string.Join(", ", _order.Select(n => Words[n]));

    /// <summary>Puts the gate over the scene; <paramref name="passed"/> runs once the task is done. While a gate shows, another ask is ignored.</summary>
    public static void Ask(SceneEngine engine, Action passed)
    {
        if (engine.Find(ObjectName) != null) return;
        var gate = ParentalGateContent.Build(engine);
        gate._passed = passed;
        // Drawn from a stream of its own, so a gate never shifts the game's draws.
        var random = new GameRandom(unchecked(engine.Options.Seed * 613 + (int)engine.Time.FrameCount));
        var keys = Enumerable.Range(1, Keys).ToList();
        for (int i = 0; i < OrderLength; i++)
        {
            int pick = random.Range(0, keys.Count);
            gate._order.Add(keys[pick]);
            keys.RemoveAt(pick);
        }
        gate.Owner.FindChild(ParentalGateContent.TaskName)!.GetComponent<UiText>()!.Text = gate.Task;
        gate._exitGateWasOpen = mainmenu.isOkExit;
        mainmenu.isOkExit = false;
    }

    /// <summary>A key of the keypad was tapped.</summary>
    public void Press(int key)
    {
        if (_passed == null) return;
        if (key != _order[_next])
        {
            Click("click-up");
            Decline();
            return;
        }
        Click("click-pressed");
        var button = Owner.FindChild(ParentalGateContent.KeyName(key))!;
        button.GetComponent<UiImage>()!.Color = Pressed;
        button.GetComponent<UiButton>()!.Interactable = false;
        if (++_next < _order.Count) return;
        var passed = _passed;
        Close();
        passed();
    }

    public void Decline()
    {
        if (_passed == null) return;
        Close();
    }

    private void Close()
    {
        _passed = null;
        Owner.Destroy();
    }

    // Also when a scene load takes the gate away.
    protected override void OnDestroy() => mainmenu.isOkExit = _exitGateWasOpen;

    private void Click(string clip) => Engine.Audio.Play(Engine.Assets.Clip(clip), 1f, false);
}
