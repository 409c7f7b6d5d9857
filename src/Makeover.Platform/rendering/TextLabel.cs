using Makeover.Platform.Engine;

namespace Makeover.Platform.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn at its object in the game's font, sorted with the sprites.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>Letter size in design pixels.</summary>
    public float FontSize { get; set; } = 28;

    public Color4 Color { get; set; } = Color4.Hex("#5B3A5E");
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Lines wrap at this width in world units; 0 keeps one line per paragraph.</summary>
    public float WrapWidth { get; set; }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
