using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Game.DressUp;

/// <summary>
/// The girl "Characters": her plain face at the head frame, and under "Figure" her body, her two arms with
/// their poses and the six categories with every item, wearing the start outfit.
/// </summary>
public static class DressUpGirlContent
{
    public static SceneObject Build(SceneBuilder b)
    {
        var girl = b.Empty(Characters, at: CharacterPlace);
        girl.LocalScale = new Vector3(CharacterScale, CharacterScale, 1);

        var face = b.Empty(PlainFace, parent: girl);
        for (int i = 0; i < PlainFaceParts.Length; i++) Picture(b, $"{PlainFace}{i + 1}", PlainFaceParts[i], face);

        // Drawn at world size: the figure undoes the girl's scale.
        var figure = b.Empty(Figure, parent: girl);
        figure.LocalScale = new Vector3(1 / CharacterScale, 1 / CharacterScale, 1);
        b.Sprite(Body, "dressup/body", at: BodyPlace, order: BodyOrder, parent: figure);
        Arm(b, figure, LeftArm, mirrored: false);
        Arm(b, figure, RightArm, mirrored: true);

        foreach (var category in Categories)
        {
            var holder = b.Empty(category.Name, parent: figure);
            foreach (var item in ItemsOf(category.Name))
            {
                var worn = Picture(b, item.Name, item.Parts[0], holder);
                foreach (var part in item.Parts.Skip(1)) Picture(b, item.Name + "Front", part, worn, relativeTo: item.Parts[0]);
                worn.SetActive(StartOutfit.Contains(item.Name));
            }
        }
        return girl;
    }

    /// <summary>An arm turns about its shoulder; the right one is the left one mirrored.</summary>
    private static void Arm(SceneBuilder b, SceneObject figure, string name, bool mirrored)
    {
        var shoulder = b.Empty(name, at: mirrored ? LeftShoulder with { X = -LeftShoulder.X } : LeftShoulder, parent: figure);
        if (mirrored) shoulder.LocalScale = new Vector3(-1, 1, 1);
        foreach (var pose in ArmPoses)
            b.Sprite(name + pose.Suffix, pose.Art, at: pose.At, order: ArmOrder, parent: shoulder).SetActive(pose.Suffix == Poses.Wardrobe);
    }

    private static SceneObject Picture(SceneBuilder b, string name, ArtPart part, SceneObject parent, ArtPart? relativeTo = null)
    {
        var at = part.At - (relativeTo?.At ?? Vector2.Zero);
        return b.Sprite(name, part.Art, at: at, order: part.Order, parent: parent);
    }
}
