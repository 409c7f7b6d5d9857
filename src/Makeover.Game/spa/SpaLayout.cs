using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;

namespace Makeover.Game.Spa;

/// <summary>A spa tool: where it stands when it can be used, where it waits before it jumps in, and where it goes when its stage is done.</summary>
/// <param name="OnTray">A child of "ToDrag", in table order: tray button k picks child k − 1.</param>
/// <param name="Button">On the tray with a button of its own (disabled until its stage comes).</param>
/// <param name="Lying">The turn of the tool at rest, in degrees: a long tool lies on the counter and stands up when held.</param>
public sealed record SpaTool(string Name, string Art, Vector2 Rest, Vector2 Start, Vector2 Away,
    bool OnTray = false, bool Button = false, string? Tag = null, float Lying = 0);

/// <summary>What a stage was about; a stage ends with the sound of its kind.</summary>
public enum StageKind { Water, Wash, Apply, Pluck, Rest, Steam }

/// <summary>A group of stray hair tufts that the tweezers pluck as one: the box the tips must touch, and the tufts in it.</summary>
public sealed record HairGroup(string Name, Vector2 Centre, Vector2 Size, string Art, HairTuft[] Tufts);

/// <summary>One tuft of a hair group; a mirrored tuft has x scale −1.</summary>
public sealed record HairTuft(Vector2 At, bool Mirrored);

/// <summary>
/// Everything the spa's content and behaviour share: its object names, places, rectangles and sorting
/// orders, and its catalogues as rows. Places are world units (origin at the screen centre, y up, the
/// view is 9.6 x 6.4); a child's place is local to its parent. Every head layer shares one picture
/// frame placed at <see cref="HeadPlace"/>.
/// </summary>
[SceneLayout(SceneNames.Spa)]
public static class SpaLayout
{
    // ---- objects that behaviour finds by name ----
    public const string Controller = "Controller";
    public const string ToDrag = "ToDrag";
    public const string Wash = "Wash", Cotton = "Cotton", Scrub = "Scrub", Cu1 = "Cu1", Cu2 = "Cu2", Mask = "Mask";
    public const string Shower0 = "Shower0", Shower = "Shower", Shower1 = "Shower1", Shower2 = "Shower2";
    public const string Steamer = "Steamer", Popper = "Popper", Tweezer = "Tweezer";
    public const string ColWash = "ColWash", ColPop = "ColPop", TweCol = "TweCol", TwePart = "TwePart";
    public const string CuTable = "CuTable", Cleanser = "Cleanser";
    public const string ScrubRight = "ScrubRight", MaskRight = "MaskRight", Clock = "Clock", NextBtn = "NextBtn";
    public const string Drops = "Drops", Bubbles = "Bubbles", EyesCu = "EyesCu";
    public const string FaceScrub = "FaceScrub", ScrubMask = "ScrubMask", MaskFace = "Mask_Face", FaceMask = "FaceMask";
    public const string Happy = "Happy", Sad = "Sad", Blink = "Blink";
    public const string FinalParticles = "FinalParticles";

    /// <summary>The tags that tell tools apart: every shower, and both cucumber slices.</summary>
    public static class Tags
    {
        public const string Shower = "Shower", Cucumber = "Cucum";
    }

    // ---- sound cues ----
    public const string ParSound = "ParSound", TouchSound = "TouchSound", ShowerSound = "ShowerSound";
    public const string ClockSound = "ClockSound", SteamSound = "SteamSound", RubSound = "RubSound";
    public const string GiggleSound = "GiggleSound", WinceSound = "WinceSound", SquintSound = "SquintSound", TaDaSound = "TaDaSound";

    /// <summary>Every kind of stage end has a sound of its own: one row per kind, its cue and its clip.</summary>
    public static readonly (StageKind Kind, string Cue, string Clip)[] StageSounds =
    {
        (StageKind.Water, "StageWaterSound", "splash"),
        (StageKind.Wash, "StageWashSound", "task-1"),
        (StageKind.Apply, "StageApplySound", "task-2"),
        (StageKind.Pluck, "StagePluckSound", "task-3"),
        (StageKind.Rest, "StageRestSound", "task-4"),
        (StageKind.Steam, "StageSteamSound", "sparkle"),
    };

    public static string StageCue(StageKind kind) => Array.Find(StageSounds, row => row.Kind == kind).Cue;

    /// <summary>While the foam goes on she giggles at the first bubble and at every this many after it.</summary>
    public const int GiggleEvery = 12;

    // ---- sorting orders, back to front ----
    public const int PimpleOrder = 5, TuftOrder = 6, DropOrder = 7, BubbleOrder = 8, ScrubOrder = 9, MaskOrder = 10;
    public const int MouthOrder = 11, EyeSpotOrder = 14, SteamOrder = 15, TrayPropOrder = 17;
    /// <summary>Every tool at rest, and a cucumber slice placed on an eye.</summary>
    public const int RestOrder = 18;
    public const int WashFoamOrder = 19, ButtonOrder = 20, SprayOrder = 50;
    /// <summary>The tool in the player's hand, above everything on the face.</summary>
    public const int HeldOrder = 55;

    // ---- the face ----
    public static readonly Vector2 HeadPlace = new(0.15f, 0.45f);

    /// <summary>The middle of the face's skin, where the hint hand carries a tool.</summary>
    public static readonly Vector2 FaceCentre = new(0.15f, -0.20f);

    /// <summary>The open rectangle of the face's skin, where the tools work.</summary>
    public static readonly Vector2 FaceMin = new(-0.76f, -1.24f), FaceMax = new(1.06f, 0.89f);

    public static readonly Piece Background = new("SpaBackground", "spa/spa-bg", Vector2.Zero, 0);
    public static readonly Piece HeadBack = new("HeadBack", "character/head-back", HeadPlace, 2);
    public static readonly Piece HeadFace = new("HeadFace", "character/head-face", HeadPlace, 3);
    public static readonly Piece Towel = new("Towel", "spa/towel", new(HeadPlace.X, -1.85f), 3);
    public static readonly Piece Counter = new("Counter", "spa/counter", new(0, -2.58f), 4);
    public static readonly Piece FullScrub = new(FaceScrub, "spa/face-scrub", HeadPlace, ScrubOrder);
    public static readonly Piece FullMask = new(MaskFace, "spa/face-mask", HeadPlace, MaskOrder);
    public static readonly Piece Eyes = new("Eyes", "character/eyes-open", HeadPlace, 11);
    public static readonly Piece Lids = new(Blink, "character/eyelids-closed", HeadPlace, 12);
    public static readonly Piece HairFront = new("HairFront", "character/hair-front", HeadPlace, 13);

    /// <summary>The two mouths: "Happy" shows at the start, "Sad" while pimples are popped and hairs plucked.</summary>
    public static readonly (string Holder, Piece Mouth, bool Shown)[] Mouths =
    {
        (Happy, new(Happy + "Mouth", "character/mouth-happy", HeadPlace, MouthOrder), true),
        (Sad, new(Sad + "Mouth", "character/mouth-sad", HeadPlace, MouthOrder), false),
    };

    /// <summary>Dab 1 (forehead and left cheek) fills while its tool works the left half of the face, dab 2 (right cheek and chin) the right half.</summary>
    public static readonly (Vector2 Min, Vector2 Max)[] DabAreas =
    {
        (FaceMin, new(HeadPlace.X, FaceMax.Y)),
        (new(HeadPlace.X, FaceMin.Y), FaceMax),
    };

    /// <summary>The water drops, in world places; the first is the one the wetting and drying watch.</summary>
    public static readonly Vector2[] DropPlaces =
    {
        new(-0.33f, 0.83f), new(0.45f, 0.87f), new(-0.69f, -0.53f), new(-0.43f, -0.87f), new(1.01f, -0.53f),
        new(0.71f, -1.01f), new(0.17f, -0.51f), new(-0.09f, -1.28f), new(0.41f, -1.27f), new(-0.91f, -0.31f),
    };

    /// <summary>
    /// The foam, in world places. The first bubble is the one the rinse watches; the foam keeps clear of
    /// the eyes and the mouth. There are exactly as many bubbles as the foam wash counts, so the wash ends
    /// only with every bubble on the face, the watched one too, and the rinse always takes its time.
    /// </summary>
    public static readonly Vector2[] BubblePlaces =
    {
        new(-0.53f, 0.78f), new(-0.33f, 0.72f), new(-0.20f, 0.89f), new(0.13f, 0.87f), new(0.35f, 0.85f),
        new(0.57f, 0.87f), new(0.73f, 0.76f), new(0.89f, 0.88f), new(0.00f, 0.60f), new(0.16f, 0.41f),
        new(0.35f, 0.64f), new(-0.90f, -0.18f), new(0.16f, -0.16f), new(1.19f, -0.17f), new(-0.82f, -0.47f),
        new(-0.51f, -0.48f), new(-0.06f, -0.41f), new(0.35f, -0.41f), new(0.65f, -0.49f), new(0.85f, -0.47f),
        new(1.13f, -0.49f), new(-0.67f, -0.64f), new(-0.41f, -0.66f), new(-0.22f, -0.60f), new(0.14f, -0.50f),
        new(0.48f, -0.59f), new(0.72f, -0.71f), new(0.99f, -0.63f), new(-0.67f, -0.85f), new(-0.53f, -1.00f),
        new(-0.38f, -0.85f), new(0.61f, -0.94f), new(0.82f, -1.02f), new(0.96f, -0.82f), new(-0.37f, -1.15f),
        new(-0.15f, -1.11f), new(0.23f, -1.18f), new(0.63f, -1.15f),
    };

    /// <summary>The pimples, in world places: forehead, left cheek, chin. Popping them all ends the stage.</summary>
    public static readonly Vector2[] PimplePlaces = { new(0.75f, 0.77f), new(-0.75f, -0.85f), new(0.37f, -1.33f) };

    /// <summary>The stray hair: between the brows and on the right cheek. Plucking every group ends the stage.</summary>
    public static readonly HairGroup[] HairGroups =
    {
        new("HairGroup1", new(0.15f, 0.70f), new(0.60f, 0.32f), "spa/hair-tuft-a",
            new HairTuft[] { new(new(0.05f, 0.69f), false), new(new(0.25f, 0.71f), true) }),
        new("HairGroup2", new(0.90f, -0.96f), new(0.58f, 0.64f), "spa/hair-tuft-b",
            new HairTuft[] { new(new(0.99f, -0.79f), true), new(new(0.81f, -1.13f), false) }),
    };

    /// <summary>Where the cucumber slices snap, over the eyes (children of "EyesCu").</summary>
    public static readonly Piece[] EyeSpots =
    {
        new("EyeSpotLeft", "spa/eye-spot", new(-0.37f, 0.12f), EyeSpotOrder),
        new("EyeSpotRight", "spa/eye-spot", new(0.67f, 0.12f), EyeSpotOrder),
    };

    /// <summary>A slice this close to a free eye spot snaps onto it.</summary>
    public const float SnapDistance = 0.5f;

    // ---- the tools ----
    /// <summary>
    /// Where the showers rest. A shower's place is where its spray lands, the point its rule tests; the
    /// shower itself is drawn up and to the right of it, at <see cref="ShowerHead"/>, where it is held.
    /// </summary>
    public static readonly Vector2 ShowerPlace = new(1.53f, -0.46f);

    /// <summary>The hand shower's head and grip from its place, and the size of the box a finger picks it by.</summary>
    public static readonly Vector2 ShowerHead = new(0.63f, 0.63f), ShowerGrip = new(1.5f, 1.5f);

    /// <summary>Waiting places off the right and the bottom edge, for what jumps in by code.</summary>
    private const float OffRight = 6.00f, OffBottom = -5.00f;

    /// <summary>Down off the screen (showers and cotton), and off to the left (the contact tools).</summary>
    public static readonly Vector2 DownExit = new(-0.09f, -5.26f), SideExit = new(-10.173f, -1.86f);

    private static readonly Vector2 ShowerStart = new(OffRight, ShowerPlace.Y);

    /// <summary>Where the applicators are parked after their ticks: the jar on the counter, the brush leaning on it.</summary>
    private static readonly Vector2 ScrubParked = new(4.05f, -1.4f), MaskParked = new(2.95f, -1.8f);

    /// <summary>Every tool, one row each. The tray tools come first, in the order of their buttons.</summary>
    public static readonly SpaTool[] Tools =
    {
        new(Wash, "spa/wash-brush", new(-3.95f, 2.05f), new(-3.95f, 2.05f), SideExit, OnTray: true, Button: true),
        new(Cotton, "spa/cotton", new(-3.95f, 0.54f), new(-3.95f, 0.54f), DownExit, OnTray: true, Button: true),
        new(Scrub, "spa/scrub-jar", new(-3.95f, -0.56f), new(-3.95f, -0.56f), ScrubParked, OnTray: true, Button: true),
        new(Cu1, "spa/cucumber", new(-4.33f, -2.62f), new(-4.33f, -2.62f), new(-6.14f, 0), OnTray: true, Button: true, Tag: Tags.Cucumber),
        new(Cu2, "spa/cucumber", new(-3.57f, -2.64f), new(-3.57f, -2.64f), new(5.9f, 0), OnTray: true, Button: true, Tag: Tags.Cucumber),
        // The mask waits on the bottom shelf; it becomes draggable when it hops, with no button of its own.
        new(Mask, "spa/mask-brush", new(-3.95f, -1.72f), new(-3.95f, -1.72f), MaskParked, OnTray: true),
        new(Shower0, "spa/shower", ShowerPlace, ShowerPlace, DownExit, Tag: Tags.Shower),
        new(Shower, "spa/shower", ShowerPlace, ShowerStart, DownExit, Tag: Tags.Shower),
        new(Shower1, "spa/shower", ShowerPlace, ShowerStart, DownExit, Tag: Tags.Shower),
        new(Shower2, "spa/shower", ShowerPlace, ShowerStart, DownExit, Tag: Tags.Shower),
        new(Steamer, "spa/steamer", new(0.19f, -2), new(0.19f, OffBottom), new(0.19f, OffBottom)),
        // The popper and the tweezers lie on the counter, whole on the screen.
        new(Popper, "spa/popper", new(0.95f, -2.3f), new(0.95f, OffBottom), SideExit, Lying: 90),
        new(Tweezer, "spa/tweezer-01", new(-1.15f, -2.3f), new(-1.15f, OffBottom), SideExit, Lying: 90),
    };

    public static SpaTool Tool(string name) => Array.Find(Tools, t => t.Name == name)
        ?? throw new ArgumentException($"the spa has no tool \"{name}\"", nameof(name));

    /// <summary>The tools whose rubbing is heard while they are carried over the face.</summary>
    public static readonly string[] RubbingTools = { Cotton, Scrub, Mask };

    /// <summary>The tweezers' pinch while held: open, half, closed, half.</summary>
    public static readonly string[] TweezerFrames = { "spa/tweezer-01", "spa/tweezer-02", "spa/tweezer-03", "spa/tweezer-02" };

    /// <summary>The tools' contact pieces: local place on the tool and the side of their box.</summary>
    public static readonly (Vector2 At, float Size) WashContact = (Vector2.Zero, 0.6f), TipContact = (new(0, 0.53f), 0.24f);

    // ---- props that answer a tap with a wiggle ----
    public const string BoingSound = "BoingSound", NotYetSound = "NotYetSound";
    public static readonly Piece[] Props =
    {
        new("WallMirror", "spa/wall-mirror", new(-2.30f, 1.70f), 1),
        new("Plant", "spa/plant", new(-2.30f, -0.80f), 1),
        new("Towels", "spa/towels", new(4.11f, 2.32f), 1),
        new("Pebbles", "spa/pebbles", new(3.83f, -2.33f), 16),
    };

    // ---- the tray and the counter ----
    public static readonly Piece Tray = new("Tray", "spa/tray", new(-3.95f, 0.40f), 15);
    public static readonly Piece Plate = new(CuTable, "spa/cucumber-plate", new(-3.95f, -2.72f), TrayPropOrder);
    public static readonly Piece CleanserBottle = new(Cleanser, "spa/cleanser", new(-2.79f, -2.25f), TrayPropOrder);

    /// <summary>Where the plate and the cleanser go when their stages are over.</summary>
    public static readonly Vector2 PlateAway = new(-0.9f, -4), CleanserAway = new(-2.79f, -5);

    /// <summary>The home button, beside the tray's awning: the corner itself is the tray's.</summary>
    public static readonly Vector2 HomePlace = new(-2.62f, 2.62f);

    // ---- buttons on the right ----
    public static readonly Vector2 TickPlace = new(3.30f, -0.55f);

    /// <summary>The ticks spring up to this scale; one at least <see cref="TickShownScale"/> counts as up.</summary>
    public const float TickPoppedScale = 0.08f, TickShownScale = 0.02f;

    /// <summary>The name of a tick's picture, which pulses once the tick is up.</summary>
    public static string TickArtOf(string tick) => tick + "Art";

    public static readonly Piece ClockFace = new(Clock, "spa/clock", new(3.10f, 2.13f), ButtonOrder);
    public const float ClockShownScale = 0.6f;

    /// <summary>The next button waits off the right edge and jumps in to <see cref="NextRest"/>.</summary>
    public static readonly Piece Next = new(NextBtn, "spa/next", new(OffRight, 0.47f), ButtonOrder);
    public static readonly Vector2 NextRest = new(3.9277f, 0.4666f);

    // ---- the finale ----
    /// <summary>The hand mirror waits below the counter and comes up beside her face.</summary>
    public static readonly Piece HandMirror = new("HandMirror", "spa/hand-mirror", new(2.2f, -5.2f), 54);
    public static readonly Vector2 HandMirrorUp = new(1.95f, -0.35f);

    /// <summary>The view closes in on her face for the mirror moment: its half height and its centre.</summary>
    public const float FinaleViewSize = 2.3f;
    public static readonly Vector2 FinaleViewCentre = new(0.6f, -0.15f);

    /// <summary>The completion bursts play over the face.</summary>
    public static readonly Vector2 BurstPlace = new(0.15f, -0.2f);
}
