using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Makeover.Platform.Assets;
using Xunit;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Tests.DressUp;

/// <summary>
/// The wardrobe's pictures are drawn in one frame round the girl, each trimmed to its own box; the
/// table's places must put every box back where it was drawn, or a skirt floats off her waist.
/// </summary>
public sealed partial class DressUpLayoutTests
{
    public static TheoryData<string, float, float> Pictures()
    {
        var data = new TheoryData<string, float, float>();
        data.Add("dressup/body", BodyPlace.X, BodyPlace.Y);
        foreach (var pose in ArmPoses) data.Add(pose.Art, LeftShoulder.X + pose.At.X, LeftShoulder.Y + pose.At.Y);
        foreach (var part in Items.SelectMany(i => i.Parts)) data.Add(part.Art, part.At.X, part.At.Y);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPictureIsPlacedWhereItWasDrawnRoundTheGirl(string art, float x, float y)
    {
        var drawn = DrawnCentre(AssetLibrary.NextToProgram().ArtPath(art));
        Assert.True(Vector2.Distance(drawn, new Vector2(x, y)) < 0.001f, $"{art} is drawn at {drawn} but placed at ({x}, {y})");
    }

    /// <summary>Her landmarks in world units from the head frame centre (y up): see assets/art/dressup/README.md.</summary>
    private const float HeadTop = 0.40f, Neckline = -0.44f, Waist = -0.86f, Hips = -1.06f, MidFoot = -2.22f, Soles = -2.31f;

    /// <summary>Tops reach a tenth below the waist and bottoms start at it, so any top and bottom overlap: no bare midriff.</summary>
    [Fact]
    public void EveryTopMeetsEveryBottomAndDressesShoesAndHairCoverWhatTheyMust()
    {
        var library = AssetLibrary.NextToProgram();
        (float Top, float Bottom) Span(Makeover.Game.DressUp.ArtPart part)
        {
            var sprite = library.Sprite(part.Art);
            return (part.At.Y + sprite.Height / 2, part.At.Y - sprite.Height / 2);
        }
        var faults = new List<string>();
        void Need(bool ok, string what) { if (!ok) faults.Add(what); }
        foreach (var item in Items)
        {
            var (top, bottom) = Span(item.Parts[^1] is { Order: HairFrontOrder } front ? front : item.Parts[0]);
            switch (item.Category)
            {
                case Tops: Need(top >= Neckline && bottom < Waist - 0.1f, $"{item.Name} does not reach from the neckline past the waist"); break;
                case Bottoms: Need(top >= Waist - 0.01f && bottom < Hips, $"{item.Name} does not reach from the waist past the hips"); break;
                case Dresses: Need(top >= Neckline && bottom < Hips - 0.2f, $"{item.Name} does not reach from the neckline past the hips"); break;
                case Shoes: Need(top >= MidFoot && bottom <= Soles, $"{item.Name} does not cover the feet"); break;
                case Hairs: Need(top >= HeadTop, $"{item.Name} leaves the top of her head bare"); break;
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>The centre of the picture's box in the girl's frame: its drawing is shifted into the box by the outer group.</summary>
    private static Vector2 DrawnCentre(string path)
    {
        var svg = File.ReadAllText(path);
        var box = ViewBox().Match(svg);
        var shift = Shift().Match(svg);
        Assert.True(box.Success && shift.Success, $"{path} has no view box or no shifted group");
        float N(Match m, int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        float left = -N(shift, 1), top = -N(shift, 2);
        return new Vector2(left + N(box, 1) / 2, -(top + N(box, 2) / 2)) / 100f;
    }

    [GeneratedRegex(@"viewBox=""0 0 ([\d.]+) ([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex(@"<g transform=""translate\((-?[\d.]+) (-?[\d.]+)\)"">")]
    private static partial Regex Shift();
}
