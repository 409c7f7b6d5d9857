using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game.Common;

/// <summary>Puts touch buttons on sprite objects, each with the game's soft click on press, slide-off and completed press.</summary>
public static class TouchButtons
{
    /// <summary>A button that calls <paramref name="handler"/> on <paramref name="target"/> when a press completes inside it.</summary>
    public static TouchButton OnRelease(SceneObject button, SceneObject target, string handler, int objectNumber = 0)
    {
        var assets = button.Engine.Assets;
        var touch = button.AddComponent<TouchButton>();
        touch.targetObject = target;
        touch.TouchUp = handler;
        touch.ObjectNumber = objectNumber;
        touch.buttonDownSound = assets.Clip("click-down");
        touch.buttonUpSound = assets.Clip("click-up");
        touch.buttonPressedSound = assets.Clip("click-pressed");
        return touch;
    }
}
