using System.Numerics;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Game.DressUp;

/// <summary>
/// The wardrobe "6DressUp": the girl on the podium on the left of the boutique, the grid buttons down the
/// right edge, the item grids that slide in beside them, and the next button. Places and names come from
/// <see cref="DressUpLayout"/>.
/// </summary>
public static class DressUpScene
{
    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var controller = b.Empty(Controller).AddComponent<DressUpObj>();
        b.Sprite(Background, "dressup/room-bg", at: Vector2.Zero, order: 0);
        DressUpGirlContent.Build(b);
        DressUpGridContent.Build(b);

        var next = b.Sprite(NextBtn, "ui/btn-next", at: NextPlace, order: NextOrder);
        next.LocalScale = new Vector3(NextScale, NextScale, 1);
        next.AddComponent<ScaleBtnEffect>();
        TouchButtons.OnRelease(next, controller.Owner, nameof(DressUpObj.OnNextBtn));

        BuildBursts(b);
        b.Cue(GridSound, "grid", volume: 0.7f);
        b.Cue(BtnSound, "button", volume: 0.8f);
        b.Cue(Finale.TaDaCue, "tada", volume: 0.9f);
        ActivityGuide.Build(b, shownLast: next);
    }

    /// <summary>One burst per category, in its colours, over the girl.</summary>
    private static void BuildBursts(SceneBuilder b)
    {
        var final = b.Empty(FinalParticles, at: BurstPlace);
        var palettes = new[]
        {
            new[] { "#FF8FB8", "#FFFFFF", "#FF4F9A" },
            new[] { "#8FD3FF", "#FFFFFF", "#7B5CFF" },
            new[] { "#FFE58F", "#FFC93C", "#FFFFFF" },
            new[] { "#B9A2FF", "#FF8FB8", "#FFFFFF" },
            new[] { "#8FE3C8", "#20B2AA", "#FFFFFF" },
            new[] { "#FFC8A2", "#FF4F9A", "#FFE58F" },
        };
        for (int i = 0; i < palettes.Length; i++)
        {
            var burst = b.Burst($"Burst{i + 1}", final, palettes[i].Select(c => Color4.Hex(c)).ToArray());
            burst.BurstCount = 30;
            burst.EmitArea = new Vector2(0.9f, 2.2f);
            burst.SpeedMin = 0.8f;
            burst.SpeedMax = 2.4f;
            // She is small on the podium: smaller sparkles keep her in sight.
            burst.SizeMin = 0.35f;
            burst.SizeMax = 0.75f;
            burst.SortingOrder = 70;
        }
    }
}
