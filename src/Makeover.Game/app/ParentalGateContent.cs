using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Platform.Ui;

namespace Makeover.Game.App;

/// <summary>
/// The parental gate on the screen, above every scene and ad: a dimmed screen, a card with the task on
/// the left, a keypad of 1 to 9 on the right and a close button at the bottom. Design pixels from the centre.
/// </summary>
public static class ParentalGateContent
{
    public const int Order = 1100;
    public const string TaskName = "GateTask", CloseName = "GateClose";
    public static readonly Vector2 TaskAt = new(-150, 6);
    public static readonly Vector2 KeypadCentre = new(150, 6);
    public const float KeySize = 80, KeySpacing = 88;
    public static readonly Vector2 CloseAt = new(0, -186);
    public const float CloseSize = 96;

    public static string KeyName(int key) => "GateKey" + key;

    /// <summary>Where a key sits: 1 2 3 on the top row, as on a phone.</summary>
    public static Vector2 KeyAt(int key) =>
        KeypadCentre + new Vector2(((key - 1) % 3 - 1) * KeySpacing, (1 - (key - 1) / 3) * KeySpacing);

    public static ParentalGate Build(SceneEngine engine)
    {
        var root = engine.CreateObject(ParentalGate.ObjectName);
        root.AddComponent<Canvas>().SortingOrder = Order;
        var gate = root.AddComponent<ParentalGate>();

        // The shade is a button that does nothing: it keeps every touch from the scene behind.
        UiElements.Image(root, "GateShade", "shell/backdrop", Vector2.Zero).AddComponent<UiButton>();
        UiElements.Image(root, "GatePanel", "shell/privacy-panel", Vector2.Zero);
        UiElements.Text(root, "GateTitle", "Ask a grown-up", new Vector2(0, 200), 34, Color4.White);
        UiElements.Text(root, TaskName, "", TaskAt, 30, Color4.Hex("#5B3A5E")).WrapWidth = 260;

        for (int key = 1; key <= ParentalGate.Keys; key++)
        {
            int pressed = key;
            var button = UiElements.Image(root, KeyName(key), "ui/btn-key", KeyAt(key), new Vector2(KeySize, KeySize));
            button.AddComponent<UiButton>().OnClick += () => gate.Press(pressed);
            UiElements.Text(button, "Digit", key.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 4), 40, Color4.Hex("#5B3A5E"));
        }
        UiElements.Image(root, CloseName, "ui/btn-no", CloseAt, new Vector2(CloseSize, CloseSize)).AddComponent<UiButton>().OnClick += gate.Decline;
        return gate;
    }
}
