using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Makeover.Game.Makeup;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Ui;
using Makeover.Tests.App;

namespace Makeover.Tests.Photo;

/// <summary>
/// A whole make-over from the hub, played by one finger: it keeps its photos in a data folder of its own
/// and has the off-screen renderer and the codec, so the photo shoot really writes its picture.
/// </summary>
internal sealed class MakeoverRun : FingerRun
{
    public MakeoverRun(string dataDirectory, string? recordTo = null)
        : base(SceneNames.Selection, GameRun.Frame, recordTo, Options(dataDirectory)) { }

    public static EngineOptions Options(string dataDirectory) =>
        new() { DataDirectory = dataDirectory, Renderer = new SkiaSceneRenderer(), Codec = new SkiaImageCodec() };

    public override bool Draggable(string tool) => Find(tool).GetComponent<SpaDrag>() != null || Find(tool).GetComponent<MakeupDrag>() != null;

    /// <summary>Taps a button on a screen canvas, where the player sees it.</summary>
    public void TapOnScreen(string name)
    {
        var button = Find(name);
        var canvas = button.GetComponent<UiImage>()!.Canvas!;
        var at = Vector2.Transform(Vector2.Zero, canvas.ToCanvas(button));
        Press(new Vector2(at.X + Engine.Screen.Width / 2f, Engine.Screen.Height / 2f - at.Y));
        Step(5);
        Release();
        Step(5);
    }
}
