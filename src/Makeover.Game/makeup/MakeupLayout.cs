using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;

namespace Makeover.Game.Makeup;

/// <summary>
/// Everything the make-up scene's content and behaviour agree on: object names, places, sorting orders,
/// the rubbing areas, and the catalogue, one row per kind of make-up and one name per colour. A kind's
/// layers, grid buttons and tool looks are all built from its row, so they stay in the same order.
/// World units are the camera's (9.6 x 6.4, origin in the middle); face places are local to "Characters",
/// in the units of the head's shared picture frame (its centre is the local origin).
/// </summary>
[SceneLayout(SceneNames.MakeUp)]
public static class MakeupLayout
{
    public const string Controller = "Controller";
    public const string Characters = "Characters";
    public const string Body = "Body1";
    public const string Hair = "Hairii";
    public const string Band = "Bandii";
    public const string Blink = "Blink";
    public const string TableItems = "TableItems";
    public const string CanvasGrid = "CanvasGrid";
    public const string Indicators = "Indicators";
    public const string FinalParticles = "FinalParticles";
    public const string NextButton = "NextBtn";

    /// <summary>What "Characters" is called once the next button sends it on: not an object of this scene.</summary>
    public static class Carried
    {
        public const string MakeFace = "MakeFace";
    }

    public static class Tags
    {
        /// <summary>The tools that show the eye-area marker while held.</summary>
        public const string EyeWork = "eyeWork";
    }

    public const string BlushBrush = "BlushBrush";
    public const string MascaraBrush = "MascaraBrush";
    public const string LinerBrush = "LinerBrush";
    public const string Lipstick = "Lipstick";
    public const string KitBrush = "KitBrush";

    public const string FaceBlushOns = "FaceBlushOns";
    public const string FaceMascara = "FaceMascara";
    public const string FaceLiners = "FaceLiners";
    public const string FaceLipsticks = "FaceLipsticks";
    public const string FaceKits = "FaceKits";
    public const string FaceKitsOpen = "FaceKitsOpen";
    public const string EyeLens = "EyeLens";

    /// <summary>Where "Characters" stands and how large: her eyes, cheeks and lips then fall in the rubbing areas.</summary>
    public static readonly Vector2 CharactersPlace = new(0.02f, 0.387f);
    public const float CharactersScale = 1.1f;

    /// <summary>The grids' local x under "CanvasGrid" (design pixels from the screen's middle): in view and off the left edge.</summary>
    public const float GridIn = -410.0998f;
    public const float GridOut = -588f;

    /// <summary>"CanvasGrid" maps design pixels to world units; each grid maps them back, so its buttons sit in world units.</summary>
    public const float PixelsToWorld = 0.01f;
    public const float GridPanelY = 0.08f;
    public const float GridButtonStep = 0.7f;

    /// <summary>Colour button b (1-based) of a grid, in world units from the grid's middle: six fill it top to bottom.</summary>
    public static float GridButtonY(int b) => (2.5f - (b - 1)) * GridButtonStep;

    /// <summary>The home button, just right of where the colour grids slide in (the corner is theirs when one is open).</summary>
    public static readonly Vector2 HomePlace = new(-2.75f, 2.62f);

    public const float TableItemY = -2.5f;
    public static readonly Vector2 BurstPlace = new(0.02f, -0.3f);

    // ---- Pictures of the room and the table (world places) ----

    public static readonly Piece Room = new("Room", "makeup/room", Vector2.Zero, Order.Room);
    public static readonly Piece Table = new("Table", "makeup/table", new(0, -2.72f), Order.Table);
    public static readonly Piece StandBack = new("StandBack", "makeup/stand-back", new(3.58f, -1.72f), Order.StandBack);
    public static readonly Piece StandFront = new("StandFront", "makeup/stand-front", new(3.58f, -2.31f), Order.StandFront);
    public static readonly Piece Next = new(NextButton, "spa/next", new(4.15f, 2.55f), Order.NextButton);
    public const string GridPanelArt = "makeup/grid-panel";

    // ---- Her pictures (places under "Characters"; the whole-frame ones at its origin, the others cut to
    //      what they draw, which spares the window's pixels, and placed where they sit in the frame) ----

    public static readonly Piece HairBack = new("HairBack", "character/hair-back", Vector2.Zero, Order.HairBack);
    public static readonly Piece BodyPicture = new(Body, "makeup/body", new(0, -2.55f), Order.Body);
    public static readonly Piece HeadFace = new("HeadFace", "character/head-face", Vector2.Zero, Order.HeadFace);
    public static readonly Piece Mouth = new("Mouth", "character/mouth-lips", new(0, -1.31f), Order.Mouth);
    public static readonly Piece Eyes = new("Eyes", "character/eyes-open", Vector2.Zero, Order.Eyes);
    public static readonly Piece Lids = new(Blink, "character/eyelids-closed", Vector2.Zero, Order.Blink);
    public static readonly Piece BandStrip = new("Band", "character/headband", new(0, 1.10f), Order.Band);
    public static readonly Piece HairFront = new("HairFront", "character/hair-fringe", new(0, 0.61f), Order.HairFront);
    public static readonly Piece Bow = new("Bow", "character/headband-bow", new(0.80f, 1.48f), Order.Bow);

    /// <summary>The rings that show where to rub, in the world over her face; the eye ring comes first.</summary>
    public static readonly Piece EyeArea = new("EyeArea", "makeup/marker-eyes", OnFace(-0.25f), Order.Markers);
    public static readonly Piece CheekArea = new("CheekArea", "makeup/marker-cheeks", OnFace(-0.97f), Order.Markers);
    public static readonly Piece LipArea = new("LipArea", "makeup/marker-lips", OnFace(-1.31f), Order.Markers);

    /// <summary>The world point of her face's middle line at a height of the head's picture frame.</summary>
    private static Vector2 OnFace(float frameY) => CharactersPlace + new Vector2(0, frameY * CharactersScale);

    public static class Order
    {
        public const int Room = 0;
        public const int HairBack = 20;
        public const int Body = 21;
        public const int HeadFace = 22;
        public const int Blush = 23;
        public const int Mouth = 24;
        public const int Lipstick = 25;
        public const int KitOpen = 26;
        public const int Eyes = 27;
        public const int Lens = 28;
        public const int Liner = 29;
        public const int Mascara = 30;
        public const int Blink = 31;
        public const int KitClosed = 32;
        public const int Band = 39;
        public const int HairFront = 40;
        public const int Bow = 41;
        public const int Markers = 45;
        public const int Table = 50;
        public const int TableItem = 51;
        public const int StandBack = 52;
        public const int ToolAtRest = 53;
        public const int StandFront = 54;
        /// <summary>A tool in the hand is drawn over everything on the table and the face.</summary>
        public const int HeldTool = 55;
        public const int Grid = 70;
        public const int GridButton = 71;
        public const int NextButton = 72;
    }

    /// <summary>An open rectangle in world units: a point exactly on an edge is outside.</summary>
    public readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public bool Contains(Vector3 world) => world.X > Left && world.Y > Bottom && world.X < Right && world.Y < Top;
    }

    /// <summary>
    /// A rubbing tool: where it rests in the stand, the area of the face it works on, and whether it shows
    /// the eye-area marker. Its pivot is its working tip, so the tip is what has to be in the area.
    /// </summary>
    public sealed record Tool(string Name, Vector2 Rest, Area Area, bool EyeWork, float HeldTilt);

    /// <summary>
    /// A kind of make-up: its table item and grid, the handler its colour buttons call, the layer group
    /// under "Characters" (and the kit's second one, for the open eye), the tool that puts it on, and its
    /// colours. Art keys follow the colour's number: "makeup/face/{Art}-{n}" (the kit's open-eye layers
    /// "makeup/face/{Art}-open-{n}"), "makeup/buttons/{Art}-{n}", "makeup/tools/{ToolArt}-{n}"; a kind
    /// without tool looks (the blush) keeps one look whatever the colour.
    /// </summary>
    public sealed record Kind(
        string Art,
        string Item,
        string ItemArt,
        float ItemX,
        string Handler,
        string Group,
        Vector2 LayerPlace,
        int LayerOrder,
        Tool? Tool,
        string? ToolArt,
        IReadOnlyList<string> Colours,
        string? OpenEyeGroup = null,
        Vector2 OpenEyeLayerPlace = default,
        int OpenEyeLayerOrder = 0)
    {
        public string Layer(int number) => $"makeup/face/{Art}-{number}";
        public string OpenEyeLayer(int number) => $"makeup/face/{Art}-open-{number}";
        public string Button(int number) => $"makeup/buttons/{Art}-{number}";
        public string? ToolLook(int number) => ToolArt == null ? null : $"makeup/tools/{ToolArt}-{number}";
        public string RestLook => ToolLook(1) ?? BlushBrushArt;
        public string GridName => Item + "Grid";
    }

    public const string BlushBrushArt = "makeup/tools/blush-brush";

    private static readonly Area EyeLashes = new(-0.918f, -0.146f, 0.959f, 0.173f);

    public static readonly Tool BlushTool = new(BlushBrush, new(2.70f, -0.75f), new Area(-0.98f, -0.9f, 1.02f, -0.27f), false, 10);
    public static readonly Tool MascaraTool = new(MascaraBrush, new(3.14f, -0.75f), EyeLashes, true, 50);
    public static readonly Tool LinerTool = new(LinerBrush, new(3.58f, -0.75f), EyeLashes, true, 50);
    public static readonly Tool LipstickTool = new(Lipstick, new(4.02f, -0.75f), new Area(-0.41f, -1.236f, 0.453f, -0.875f), false, 10);
    public static readonly Tool KitTool = new(KitBrush, new(4.46f, -0.75f), new Area(-0.95f, -0.15f, 0.99f, 0.36f), true, 10);

    public static readonly IReadOnlyList<Tool> Tools = new[] { BlushTool, MascaraTool, LinerTool, LipstickTool, KitTool };

    /// <summary>The table, in table order: item i opens child i − 1 of "CanvasGrid".</summary>
    public static readonly IReadOnlyList<Kind> Kinds = new Kind[]
    {
        new("lens", "LensCase", "makeup/item-lens", -2.75f, nameof(MakeupObj.LensClick), EyeLens, new(0, -0.29f), Order.Lens,
            null, null, new[] { "blue", "green", "violet", "hazel", "pink", "grey" }),
        new("blush", "BlushCompact", "makeup/item-blush", -1.81f, nameof(MakeupObj.BlushOnsClick), FaceBlushOns, new(0, -0.97f), Order.Blush,
            BlushTool, null, new[] { "pink", "coral", "peach", "rose", "lilac", "berry" }),
        new("mascara", "MascaraTube", "makeup/item-mascara", -0.87f, nameof(MakeupObj.MascarasClick), FaceMascara, new(0, -0.22f), Order.Mascara,
            MascaraTool, "mascara", new[] { "black", "brown", "blue", "violet", "teal", "pink" }),
        new("liner", "LinerPen", "makeup/item-liner", 0.07f, nameof(MakeupObj.LinerClick), FaceLiners, new(0, -0.10f), Order.Liner,
            LinerTool, "liner", new[] { "black", "brown", "blue", "green", "purple", "pink" }),
        new("lip", "LipstickTube", "makeup/item-lipstick", 1.01f, nameof(MakeupObj.LipsClick), FaceLipsticks, new(0, -1.31f), Order.Lipstick,
            LipstickTool, "lipstick", new[] { "soft pink", "hot pink", "coral", "red", "berry", "plum" }),
        new("kit", "ShadowKit", "makeup/item-kit", 1.95f, nameof(MakeupObj.KitsClick), FaceKits, new(0, -0.17f), Order.KitClosed,
            KitTool, "kit-brush", new[] { "pink", "violet", "mint", "sunset", "sky", "gold" },
            FaceKitsOpen, new(0, -0.02f), Order.KitOpen),
    };

    // Loops, not LINQ: the tools look these up on every drag step.
    public static Kind KindOfTool(string toolName)
    {
        for (int i = 0; i < Kinds.Count; i++)
            if (Kinds[i].Tool?.Name == toolName) return Kinds[i];
        throw new ArgumentException($"no make-up tool is called {toolName}", nameof(toolName));
    }

    public static Tool? ToolNamed(string name)
    {
        for (int i = 0; i < Tools.Count; i++)
            if (Tools[i].Name == name) return Tools[i];
        return null;
    }
}
