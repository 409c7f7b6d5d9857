using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Cleaning;

/// <summary>
/// The playground "7Cleaning" in one table: its object names, places and sorting orders, the litter, the
/// twelve tools (four per playground object, in the order they come) and the dirt each tool cleans.
/// The scene content and the behaviour both read it. Places are world units with the camera showing the
/// whole park (centre 0, 0; 9.6 x 6.4); dirt places are local to their playground object.
/// </summary>
[Makeover.Game.Common.SceneLayout(Makeover.Game.App.SceneNames.Cleaning)]
public static class CleaningLayout
{
    /// <summary>A zoom onto a playground object, started by the handler its button names: the marker child of "Indicators" it hides and where the camera goes.</summary>
    public sealed record ZoomRow(string Handler, string Object, int Marker, Vector2 CameraGoal, float CameraSpeed, Curve CameraCurve);

    /// <summary>A playground object (a top-level sprite) and where its marker arrow hangs above it.</summary>
    public sealed record PlaygroundRow(Piece Piece, Vector2 MarkerPlace);

    /// <summary>A piece of litter, placed under "DustbinObjs", and how it is turned, in degrees.</summary>
    public sealed record LitterRow(Piece Piece, float Angle);

    /// <summary>
    /// A cleaning tool, placed where it waits before it flies in; the point (relative to the tool) where it
    /// cleans, and whether it sprays (cleans while held still) or must be rubbed to and fro.
    /// </summary>
    public sealed record ToolRow(Piece Piece, Vector2 WorkPoint, bool Sprays);

    /// <summary>A patch of dirt under its playground object, cleaned by one tool (its index in <see cref="Tools"/>), turned in degrees.</summary>
    public sealed record DirtRow(Piece Piece, string Object, int Tool, float Angle);

    // ---- object names ----
    public const string Controller = "Controller";
    public const string Slide = "Slide", SeeSaw = "SeeSaw", CandyShop = "CandyShop";
    public const string Dustbin = "Dustbin", DustbinObjs = "DustbinObjs";
    public const string Indicators = "Indicators", NextBtn = "NextBtn", FinalParticles = "FinalParticles";
    public const string WaterGun = "WaterGun", WaterGun1 = "WaterGun1", Cleaner = "Cleaner";
    public const string CleanTwinkles = "CleanTwinkles";

    /// <summary>The stars that twinkle over a playground object once it is clean.</summary>
    public static string ShineOf(string playgroundObject) => playgroundObject + "Shine";

    /// <summary>The tag of every piece of litter (not an object name).</summary>
    public static class Tags
    {
        public const string Litter = "Slices";
    }

    // ---- sound cues ----
    public const string ParSound = "ParSound", TaskSounds = "TaskSounds", TouchSound = "TouchSound";
    public const string SpraySound = "SpraySound", Spray1Sound = "Spray1Sound", TrashSound = "TrashSound", RubSound = "RubSound";
    public const string PatchGoneSound = "PatchGone";

    // ---- the bin ----

    /// <summary>Litter whose world position lies strictly inside this rectangle goes into the bin.</summary>
    public static readonly Vector2 BinAreaMin = new(2.71f, -1.28f), BinAreaMax = new(3.55f, -0.33f);

    /// <summary>Where "DustbinObjs" stands: a binned piece flies to <see cref="BinMouth"/> under it, which is inside the bin.</summary>
    public static readonly Vector2 LitterHolderPlace = new(0.27f, 1.40f);
    public static readonly Vector2 BinMouth = new(2.86f, -2.23f);
    public static readonly Vector2 DustbinPlace = new(3.13f, -0.95f);

    /// <summary>The bin rolls off to this local x once the last piece is in.</summary>
    public const float DustbinAwayX = 8f;

    public const int BinnedPieces = 6;

    // ---- the camera ----
    public const float FullViewSize = 3.2f, ZoomedSize = 1.7f;

    /// <summary>The zoom sequences, in play order: object, its marker (child of "Indicators"), the camera's goal.</summary>
    public static readonly ZoomRow[] Zooms =
    {
        new(nameof(CleaningObj.Slide_Click), Slide, 1, new Vector2(1.24f, 0f), 1f, Curve.Spring),
        new(nameof(CleaningObj.SeeSaw_Click), SeeSaw, 2, new Vector2(-2.02f, -1.1f), 1f, Curve.Spring),
        new(nameof(CleaningObj.CandyShop_Click), CandyShop, 3, new Vector2(2.09f, 0.93f), 1.5f, Curve.Linear),
    };

    public const int ToolsPerObject = 4;

    /// <summary>The tray place of a tool that is brought in, by its index in the tool list.</summary>
    public static (Vector2 Place, float Speed) TrayPlace(int index) => (index / ToolsPerObject) switch
    {
        0 => (new Vector2(3.48f, -1.01f), 5f),
        1 => (new Vector2(-0.56f, -2.05f), 8f),
        _ => (new Vector2(2.05f, -0.169f), 6f),
    };

    // ---- sorting orders ----
    public const int BackgroundOrder = 0, CandyShopOrder = 4, SeeSawOrder = 10, SlideOrder = 16;
    public const int BinBackOrder = 24, LitterOrder = 30, BinFrontOrder = 40, HeldLitterOrder = 55;
    public const int MarkerOrder = 45, ToolOrder = 50, NextOrder = 70;

    /// <summary>The playground objects; dirt sits just above its object's order.</summary>
    public static readonly PlaygroundRow[] Playground =
    {
        new(new(CandyShop, "cleaning/candy-shop", new(2.85f, 1.30f), CandyShopOrder), new(2.85f, 0.35f)),
        new(new(SeeSaw, "cleaning/seesaw", new(-2.40f, -1.45f), SeeSawOrder), new(-2.40f, -0.35f)),
        new(new(Slide, "cleaning/slide", new(0.75f, -0.15f), SlideOrder), new(0.05f, 1.55f)),
    };

    /// <summary>Six pieces of litter lying about; they hang under "DustbinObjs" but are given here by their world places.</summary>
    public static readonly LitterRow[] Litter =
    {
        LitterAt("Wrapper", "cleaning/litter-wrapper", new(-4.05f, -2.70f), -20),
        LitterAt("Can", "cleaning/litter-can", new(-1.05f, -2.72f), 75),
        LitterAt("PaperBall", "cleaning/litter-paper", new(1.45f, -2.62f), 0),
        LitterAt("JuiceBox", "cleaning/litter-juice", new(-4.00f, 0.05f), 12),
        LitterAt("ChipsBag", "cleaning/litter-chips", new(-1.75f, 0.20f), -15),
        LitterAt("Bottle", "cleaning/litter-bottle", new(4.15f, -2.55f), -70),
    };

    /// <summary>Where the tools of each object wait, just off its zoomed view, before they fly in.</summary>
    private static readonly Vector2 SlideToolsWait = new(5.40f, -1.01f), SeeSawToolsWait = new(-0.56f, -3.80f),
        CandyShopToolsWait = new(5.40f, -0.169f);

    /// <summary>
    /// The tools in the order they come: four for the slide, four for the seesaw, four for the candy shop.
    /// Each waits inactive at its start place, off the zoomed view. The work point (relative to the tool) is
    /// where it cleans: the end of a water jet, the mist of the spray, the head of a broom.
    /// </summary>
    public static readonly ToolRow[] Tools =
    {
        new(new("Duster", "cleaning/tool-duster", SlideToolsWait, ToolOrder), new Vector2(0f, 0.28f), Sprays: false),
        new(new("Sponge", "cleaning/tool-sponge", SlideToolsWait, ToolOrder), Vector2.Zero, Sprays: false),
        new(new("Brush", "cleaning/tool-brush", SlideToolsWait, ToolOrder), new Vector2(0f, -0.42f), Sprays: false),
        new(new("Towel", "cleaning/tool-towel", SlideToolsWait, ToolOrder), Vector2.Zero, Sprays: false),
        new(new("Broom", "cleaning/tool-broom", SeeSawToolsWait, ToolOrder), new Vector2(0f, -0.48f), Sprays: false),
        new(new(WaterGun, "cleaning/tool-watergun", SeeSawToolsWait, ToolOrder), new Vector2(-1.85f, 0.18f), Sprays: true),
        new(new("Scraper", "cleaning/tool-scraper", SeeSawToolsWait, ToolOrder), new Vector2(0f, 0.35f), Sprays: false),
        new(new("Vacuum", "cleaning/tool-vacuum", SeeSawToolsWait, ToolOrder), new Vector2(-0.48f, -0.45f), Sprays: false),
        new(new(Cleaner, "cleaning/tool-spray", CandyShopToolsWait, ToolOrder), new Vector2(-1.00f, 0.62f), Sprays: true),
        new(new(WaterGun1, "cleaning/tool-watergun1", CandyShopToolsWait, ToolOrder), new Vector2(-1.85f, 0.18f), Sprays: true),
        new(new("Cloth", "cleaning/tool-cloth", CandyShopToolsWait, ToolOrder), Vector2.Zero, Sprays: false),
        new(new("Mop", "cleaning/tool-mop", CandyShopToolsWait, ToolOrder), new Vector2(0.04f, -0.40f), Sprays: false),
    };

    /// <summary>The water jet of a gun, as its first child: its near end sits at the nozzle.</summary>
    public static readonly Vector2 JetPlace = new(-1.35f, 0.18f);

    /// <summary>The spray bottle's mist comes out of the nozzle, up and to the left.</summary>
    public static readonly Vector2 MistPlace = new(-0.38f, 0.43f);

    /// <summary>How near the work point must come to a patch to clean it, and how fast a patch fades.</summary>
    public const float DirtReach = 0.42f, DirtFadePerSecond = 1.25f;

    /// <summary>
    /// The dirt, by tool: each patch is cleaned only by its tool (index in <see cref="Tools"/>), and when the
    /// last patch of a tool is gone the tool retires and the next one comes.
    /// </summary>
    public static readonly DirtRow[] Dirt =
    {
        DirtOn("Cobweb1", "cleaning/dirt-cobweb", Slide, 0, new(-0.95f, 1.02f), 0),
        DirtOn("Cobweb2", "cleaning/dirt-cobweb", Slide, 0, new(-0.40f, 0.10f), 180),
        DirtOn("Juice1", "cleaning/dirt-juice", Slide, 1, new(0.35f, 0.10f), 10),
        DirtOn("Juice2", "cleaning/dirt-juice", Slide, 1, new(0.95f, -0.75f), -25),
        DirtOn("SlideMud1", "cleaning/dirt-mud", Slide, 2, new(0.05f, 0.45f), 0),
        DirtOn("SlideMud2", "cleaning/dirt-mud", Slide, 2, new(0.62f, -0.30f), 120),
        DirtOn("SlideMud3", "cleaning/dirt-mud", Slide, 2, new(1.15f, -1.05f), 230),
        DirtOn("SlideDust1", "cleaning/dirt-dust", Slide, 3, new(-0.80f, 0.55f), 0),
        DirtOn("SlideDust2", "cleaning/dirt-dust", Slide, 3, new(-0.55f, -0.55f), 90),
        DirtOn("SlideDust3", "cleaning/dirt-dust", Slide, 3, new(-0.15f, 1.15f), 200),

        DirtOn("Leaves1", "cleaning/dirt-leaves", SeeSaw, 4, new(-1.05f, 0.28f), 0),
        DirtOn("Leaves2", "cleaning/dirt-leaves", SeeSaw, 4, new(0.20f, 0.05f), 140),
        DirtOn("Leaves3", "cleaning/dirt-leaves", SeeSaw, 4, new(1.10f, -0.20f), 260),
        DirtOn("SeeSawMud1", "cleaning/dirt-mud", SeeSaw, 5, new(-0.55f, -0.45f), 40),
        DirtOn("SeeSawMud2", "cleaning/dirt-mud", SeeSaw, 5, new(0.55f, -0.40f), 200),
        DirtOn("Gum1", "cleaning/dirt-gum", SeeSaw, 6, new(-1.28f, 0.45f), 0),
        DirtOn("Gum2", "cleaning/dirt-gum", SeeSaw, 6, new(1.30f, -0.05f), 60),
        DirtOn("SeeSawCrumbs1", "cleaning/dirt-crumbs", SeeSaw, 7, new(-0.45f, 0.15f), -8),
        DirtOn("SeeSawCrumbs2", "cleaning/dirt-crumbs", SeeSaw, 7, new(0.70f, -0.08f), -8),

        DirtOn("Smear1", "cleaning/dirt-candy", CandyShop, 8, new(-0.70f, -0.05f), 0),
        DirtOn("Smear2", "cleaning/dirt-candy", CandyShop, 8, new(0.75f, 0.05f), 150),
        DirtOn("Smear3", "cleaning/dirt-candy", CandyShop, 8, new(0.05f, 0.60f), 260),
        DirtOn("Caramel1", "cleaning/dirt-caramel", CandyShop, 9, new(-0.85f, 0.78f), 0),
        DirtOn("Caramel2", "cleaning/dirt-caramel", CandyShop, 9, new(0.85f, 0.80f), 0),
        DirtOn("Chalk1", "cleaning/dirt-chalk", CandyShop, 10, new(-0.72f, -0.75f), 0),
        DirtOn("Chalk2", "cleaning/dirt-chalk", CandyShop, 10, new(0.72f, -0.75f), 0),
        DirtOn("IceCream1", "cleaning/dirt-icecream", CandyShop, 11, new(-0.45f, -1.10f), 0),
        DirtOn("IceCream2", "cleaning/dirt-icecream", CandyShop, 11, new(0.60f, -1.12f), 0),
    };

    private static LitterRow LitterAt(string name, string art, Vector2 world, float angle) =>
        new(new(name, art, world - LitterHolderPlace, LitterOrder), angle);

    /// <summary>Each tool's dirt sits its own step above its object, so later dirt never hides under earlier.</summary>
    private static DirtRow DirtOn(string name, string art, string obj, int tool, Vector2 at, float angle)
    {
        int objectOrder = Array.Find(Playground, p => p.Piece.Name == obj)!.Piece.Order;
        return new(new(name, art, at, objectOrder + 1 + tool % ToolsPerObject), obj, tool, angle);
    }

    /// <summary>The next button waits off screen and slides in here for the finale.</summary>
    public static readonly Vector2 NextStart = new(6.20f, -2.23f), NextPlace = new(3.44f, -2.23f);
}
