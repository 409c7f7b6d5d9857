using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;

namespace Makeover.Game.DressUp;

/// <summary>
/// Everything the wardrobe scene places, in one table: object names, places, sorting orders, the six
/// categories and one row per item. The scene content builds from it and the behaviour reads its names.
///
/// The girl's root "Characters" stands at <see cref="CharacterPlace"/> with scale <see cref="CharacterScale"/>,
/// its origin on the centre of the head frame, so a carried face placed there sits on her neck. Her body,
/// arms and clothes hang under <see cref="Figure"/>, scaled back up to world size: their places are world
/// units from the head frame centre. Sorting orders under 20 are behind the face (20..59), those over 59 in
/// front of it. "Left" and "right" are the sides of the screen.
/// </summary>
[SceneLayout(SceneNames.DressUp)]
public static class DressUpLayout
{
    // ---- the girl ----
    public const string Characters = "Characters";
    public const string Figure = "Figure";
    public const string Body = "Body";
    public const string PlainFace = "PlainFace";

    /// <summary>The made-up face that the make-up table carries in (when the player came from there), with its own hair and headband.</summary>
    public static class Carried
    {
        public const string MakeFace = "MakeFace", Hairii = "Hairii", Bandii = "Bandii";
    }

    public static readonly Vector2 CharacterPlace = new(-2.695f, 1.821f);
    public const float CharacterScale = 0.2f;

    public const int HairBackOrder = 1, BodyOrder = 2, ShoesOrder = 4, BottomOrder = 6, ArmOrder = 7;
    public const int TopOrder = 8, DressOrder = 8, BagOrder = 9, HairFrontOrder = 62;

    public static readonly Vector2 BodyPlace = new(0f, -1.275f);

    /// <summary>The plain face she shows when no made-up face came with her: the spa's head layers.</summary>
    public static readonly ArtPart[] PlainFaceParts =
    {
        new("character/head-face", Vector2.Zero, 20),
        new("character/eyes-open", Vector2.Zero, 31),
        new("character/mouth-happy", Vector2.Zero, 31),
    };

    // ---- the arms: each turns about its shoulder; the photo shoot shows one pose of each ----
    public const string LeftArm = "ArmLeft", RightArm = "ArmRight";

    /// <summary>The left shoulder joint; the right arm is its mirror image (scale x −1).</summary>
    public static readonly Vector2 LeftShoulder = new(-0.175f, -0.51f);

    /// <summary>The arm poses, by the suffix of their object names ("ArmLeftDown", "ArmRightWave", ...), placed from the shoulder.</summary>
    public static readonly ArmPose[] ArmPoses =
    {
        new("Down", "dressup/arm-down", new Vector2(-0.035f, -0.29f)),
        new("Wave", "dressup/arm-wave", new Vector2(-0.105f, 0.245f)),
        new("Hip", "dressup/arm-hip", new Vector2(-0.08f, -0.225f)),
    };

    public static class Poses
    {
        /// <summary>The pose shown in the wardrobe.</summary>
        public const string Wardrobe = "Down";
    }

    // ---- categories, in the order of their grid buttons ----
    public const string Tops = "BodyTop", Bottoms = "BodyBottoms", Hairs = "BodyHairs";
    public const string Dresses = "BodyDress", Shoes = "BodyShoes", Bags = "BodyBags";

    public static readonly CategoryRow[] Categories =
    {
        new(Tops, Burst: 0, "TopsBtn", "TopsGrid", "dressup/round-pink"),
        new(Bottoms, Burst: 1, "BottomsBtn", "BottomsGrid", "dressup/round-sky"),
        new(Hairs, Burst: 2, "HairsBtn", "HairsGrid", "dressup/round-butter"),
        new(Dresses, Burst: 3, "DressesBtn", "DressesGrid", "dressup/round-lavender"),
        new(Shoes, Burst: 4, "ShoesBtn", "ShoesGrid", "dressup/round-mint"),
        new(Bags, Burst: 5, "BagsBtn", "BagsGrid", "dressup/round-peach"),
    };

    /// <summary>What she wears when the scene opens: the first top, bottom, pair of shoes and hairstyle.</summary>
    public static readonly string[] StartOutfit = { "TeeHearts", "SkirtPleats", "Sneakers", "HairWaves" };

    public static readonly ItemRow[] Items =
    {
        // Tops
        Item(Tops, "TeeHearts", Part("dressup/top-tee-hearts", 0f, -0.72f, TopOrder)),
        Item(Tops, "TeeStripes", Part("dressup/top-tee-stripes", 0f, -0.715f, TopOrder)),
        Item(Tops, "BlouseDots", Part("dressup/top-blouse-dots", 0f, -0.73f, TopOrder)),
        Item(Tops, "TopStars", Part("dressup/top-top-stars", 0f, -0.72f, TopOrder)),
        Item(Tops, "TopRuffle", Part("dressup/top-top-ruffle", 0f, -0.735f, TopOrder)),
        Item(Tops, "SailorTop", Part("dressup/top-sailor", 0f, -0.72f, TopOrder)),
        // Bottoms
        Item(Bottoms, "SkirtPleats", Part("dressup/bottom-skirt-pleats", 0f, -1.135f, BottomOrder)),
        Item(Bottoms, "ShortsDenim", Part("dressup/bottom-shorts-denim", 0f, -1.075f, BottomOrder)),
        Item(Bottoms, "TutuStars", Part("dressup/bottom-tutu-stars", 0f, -1.08f, BottomOrder)),
        Item(Bottoms, "JeansTeal", Part("dressup/bottom-jeans-teal", 0f, -1.385f, BottomOrder)),
        Item(Bottoms, "SkirtStripes", Part("dressup/bottom-skirt-stripes", 0f, -1.12f, BottomOrder)),
        Item(Bottoms, "SkirtHearts", Part("dressup/bottom-skirt-hearts", 0f, -1.105f, BottomOrder)),
        // Dresses
        Item(Dresses, "GownStars", Part("dressup/dress-gown-stars", 0f, -1.075f, DressOrder)),
        Item(Dresses, "DressHearts", Part("dressup/dress-dress-hearts", 0f, -1.005f, DressOrder)),
        Item(Dresses, "DressDots", Part("dressup/dress-dress-dots", 0f, -1.01f, DressOrder)),
        Item(Dresses, "SundressStripes", Part("dressup/dress-sundress-stripes", 0f, -0.98f, DressOrder)),
        Item(Dresses, "DressBlossoms", Part("dressup/dress-dress-flowers", 0f, -1.01f, DressOrder)),
        Item(Dresses, "PartyDress", Part("dressup/dress-party-dress", 0f, -1.025f, DressOrder)),
        // Shoes
        Item(Shoes, "Sneakers", Part("dressup/shoes-sneakers", 0f, -2.215f, ShoesOrder)),
        Item(Shoes, "Flats", Part("dressup/shoes-flats", 0f, -2.25f, ShoesOrder)),
        Item(Shoes, "Boots", Part("dressup/shoes-boots", 0f, -2.005f, ShoesOrder)),
        Item(Shoes, "Sandals", Part("dressup/shoes-sandals", 0f, -2.235f, ShoesOrder)),
        Item(Shoes, "RainBoots", Part("dressup/shoes-rain-boots", 0f, -2.085f, ShoesOrder)),
        Item(Shoes, "StarHeels", Part("dressup/shoes-star-heels", 0f, -2.24f, ShoesOrder)),
        // Bags
        Item(Bags, "HeartPurse", Part("dressup/bag-heart-purse", 0.25f, -1.165f, BagOrder)),
        Item(Bags, "StarTote", Part("dressup/bag-star-tote", 0.25f, -1.195f, BagOrder)),
        Item(Bags, "RoundBag", Part("dressup/bag-round-bag", 0.25f, -1.185f, BagOrder)),
        Item(Bags, "BeachTote", Part("dressup/bag-beach-tote", 0.25f, -1.2f, BagOrder)),
        Item(Bags, "Clutch", Part("dressup/bag-clutch", 0.255f, -1.15f, BagOrder)),
        Item(Bags, "Basket", Part("dressup/bag-basket", 0.25f, -1.18f, BagOrder)),
        // Hairs
        Item(Hairs, "HairWaves", Part("dressup/hair-waves-back", 0f, -0.28f, HairBackOrder), Part("dressup/hair-waves-front", 0f, 0.165f, HairFrontOrder)),
        Item(Hairs, "HairPigtails", Part("dressup/hair-pigtails-back", 0f, -0.12f, HairBackOrder), Part("dressup/hair-pigtails-front", 0f, 0.165f, HairFrontOrder)),
        Item(Hairs, "HairBob", Part("dressup/hair-bob-back", 0f, 0.025f, HairBackOrder), Part("dressup/hair-bob-front", 0f, 0.05f, HairFrontOrder)),
        Item(Hairs, "HairBun", Part("dressup/hair-bun-back", 0f, 0.13f, HairBackOrder), Part("dressup/hair-bun-front", 0f, 0.295f, HairFrontOrder)),
        Item(Hairs, "HairCurls", Part("dressup/hair-curls-back", 0f, -0.04f, HairBackOrder), Part("dressup/hair-curls-front", 0f, 0.185f, HairFrontOrder)),
        Item(Hairs, "HairBraids", Part("dressup/hair-braids-back", 0f, 0.12f, HairBackOrder), Part("dressup/hair-braids-front", 0f, -0.24f, HairFrontOrder)),
    };

    /// <summary>The items of a category in child order.</summary>
    public static IEnumerable<ItemRow> ItemsOf(string category) => Items.Where(i => i.Category == category);

    // ---- grids, in design pixels across the screen ----
    public const string GridsCanvas = "GridsCanvas";

    /// <summary>Local x of a grid slid out past the right edge, and of the open grid.</summary>
    public const float GridOutX = 707f, GridInX = 184.7998f;

    /// <summary>An item's button is named after the item with this suffix ("TeeHeartsBtn").</summary>
    public static class Buttons
    {
        public const string Suffix = "Btn";
    }

    public const float GridButtonX = 4.2f, GridButtonTopY = 2.15f, GridButtonSpacing = 0.86f, GridButtonScale = 0.78f;

    /// <summary>Item buttons in a grid: two columns, three rows, around the grid's centre (world units).</summary>
    public const float ItemColumnX = 0.62f, ItemRowY = 1.3f;

    /// <summary>The largest side of an item's picture inside its button, in world units.</summary>
    public const float ItemIconSize = 0.74f;

    public const int PanelOrder = 80, ButtonOrder = 81, GridButtonOrder = 90;

    // ---- the rest of the room ----
    public const string Controller = "Controller", Background = "DressUpBackground", NextBtn = "NextBtn";
    public const string FinalParticles = "FinalParticles";
    public const string GridSound = "GridSound", BtnSound = "BtnSound";
    public static readonly Vector2 BurstPlace = new(CharacterPlace.X, 0.55f);
    public static readonly Vector2 NextPlace = new(-1.1f, -2.5f);
    public const float NextScale = 0.8f;
    public const int NextOrder = 30;

    private static ArtPart Part(string art, float x, float y, int order) => new(art, new Vector2(x, y), order);

    private static ItemRow Item(string category, string name, params ArtPart[] parts) => new(category, name, parts);
}

/// <summary>A picture of the girl's: its art, its place from the head frame centre, its sorting order, and its scale where it is not drawn at world size.</summary>
public sealed record ArtPart(string Art, Vector2 At, int Order, float Scale = 1);

/// <summary>An arm pose: the suffix of its object names, its art and its place from the shoulder joint.</summary>
public sealed record ArmPose(string Suffix, string Art, Vector2 At);

/// <summary>A category: its object on the girl, the burst under "FinalParticles" it plays, its grid button and grid, and its buttons' round art.</summary>
public sealed record CategoryRow(string Name, int Burst, string GridButtonName, string GridName, string ButtonArt);

/// <summary>An item: its category, its object name, and its pictures (hairstyles have one behind her and one in front).</summary>
public sealed record ItemRow(string Category, string Name, ArtPart[] Parts);
