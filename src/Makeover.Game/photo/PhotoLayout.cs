using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.DressUp;

namespace Makeover.Game.Photo;

/// <summary>
/// Names, places and orders of the photo shoot, and (in <see cref="Album"/>) of the album board in the
/// activity hub. World units, 100 design pixels each; a view is 9.6 x 6.4 units centred on the origin.
/// </summary>
[SceneLayout(SceneNames.DressUpPhoto)]
public static class PhotoLayout
{
    // ---- The studio ----

    public const string PosesName = "Poses";
    public const string PoseButtonsName = "PoseButtons";
    public const string BurstsName = "FinalParticlesCam";
    public const string LightsName = "SimpleLights";
    public const string FlashName = "FlashLight";
    public const string ButtonsCanvasName = "CanvasBtns";
    public const string CameraButtonName = "CamBtn";

    /// <summary>The carried character stands in the middle of the backdrop, her head at this place.</summary>
    public static readonly Vector2 CharacterPlace = new(0.01f, 1.28f);
    public const float CharacterScale = 0.2f;

    public const string BackdropArt = "photo/studio-bg";
    public const string LightsOffArt = "photo/lamp-off";
    public const string LightsOnArt = "photo/lamp-on";
    /// <summary>
    /// The flash: a soft white wash over the whole studio, drawn small and shown stretched (it has no edge
    /// to blur, and a full-size picture of it would take the studio's backdrop's memory again for 0.2 s),
    /// and the sharp star in the middle of it.
    /// </summary>
    public const string FlashWashName = "FlashWash", FlashWashArt = "photo/flash-wash";
    public const float FlashWashScale = 20;
    public const string FlashStarName = "FlashStar", FlashStarArt = "photo/flash-star";
    public static readonly Vector2 FlashStarAt = new(0, 0.3f);
    public const string CameraButtonArt = "photo/btn-camera";
    /// <summary>
    /// The two lights under "SimpleLights" stand on either side of the stage: one picture, the right one
    /// mirrored, so the window holds one small picture of a light instead of one picture across the studio.
    /// </summary>
    public sealed record LampRow(string Name, Vector2 At, bool Mirrored);

    public static readonly IReadOnlyList<LampRow> Lamps =
    [
        new("LightLeft", new(-3.3f, -0.98f), Mirrored: false),
        new("LightRight", new(3.3f, -0.98f), Mirrored: true),
    ];

    /// <summary>The round stage under her feet (she stands 2.32 units below her head's centre).</summary>
    public const string StageName = "PhotoStage", StageArt = "photo/stage";
    public static readonly Vector2 StageAt = new(0.01f, -1.2f);

    public const int BackdropOrder = 0, LightsOrder = 2, StageOrder = 3, FloorPropOrder = 4, FrontPropOrder = 90, BurstOrder = 100, FlashOrder = 200, FlashStarOrder = 201, ButtonOrder = 120;

    /// <summary>The camera button sits bottom right on the screen canvas (design pixels from the centre).</summary>
    public static readonly Vector2 CameraButtonPlace = new(380, -230);
    public static readonly Vector2 CameraButtonSize = new(130, 130);

    /// <summary>The pose buttons stand in a column on the left.</summary>
    public const float PoseButtonX = -4.15f;
    public static readonly float[] PoseButtonY = [1.45f, 0.25f, -0.95f];

    /// <summary>A pose: its button, the props that come with it, the looks of her arms, and how far she leaves the floor.</summary>
    public sealed record PoseRow(string Name, string ButtonArt, string PropArt, Vector2 PropPlace, int PropOrder, string LeftArm, string RightArm, float Lift);

    public static readonly IReadOnlyList<PoseRow> PoseRows =
    [
        new("Pose1", "photo/pose-1", "photo/prop-hearts", new(1.25f, 1.55f), FrontPropOrder, "Down", "Wave", 0),
        new("Pose2", "photo/pose-2", "photo/prop-sparkles", new(0f, 1.06f), FloorPropOrder, "Hip", "Hip", 0),
        new("Pose3", "photo/pose-3", "photo/prop-confetti", new(0f, 1.52f), FrontPropOrder, "Wave", "Wave", 0.35f),
    ];

    /// <summary>What comes in from the wardrobe: she is not part of the studio's own content.</summary>
    public static class Carried
    {
        public const string CharactersName = DressUpLayout.Characters;

        /// <summary>The looks of her arms, as the wardrobe draws them: the object of an arm's look is the arm's name and the look's.</summary>
        public static readonly IReadOnlyList<string> LeftArmLooks = [.. DressUpLayout.ArmPoses.Select(p => DressUpLayout.LeftArm + p.Suffix)];
        public static readonly IReadOnlyList<string> RightArmLooks = [.. DressUpLayout.ArmPoses.Select(p => DressUpLayout.RightArm + p.Suffix)];

        /// <summary>How she stands when no pose is chosen: as she left the wardrobe.</summary>
        public const string StandingLook = DressUpLayout.Poses.Wardrobe;
    }

    /// <summary>The album board along the bottom of the hub.</summary>
    [SceneLayout(SceneNames.Selection)]
    public static class Album
    {
        public const string FrameArt = "shell/album-frame";
        public const string ChosenArt = "photo/album-chosen";
        public const string StartSpaArt = "photo/btn-start-spa";
        public const string StartMakeUpArt = "photo/btn-start-makeup";

        public const string ChosenName = "AlbumChosen";
        public const string StartSpaName = "StartSpa";
        public const string StartMakeUpName = "StartMakeUp";

        public const float AlbumY = -2.17f;
        public const float FrameScale = 0.8f;
        public const float FrameSpacing = 1.4f;
        public const float FirstFrameX = -3.6f;
        public const int FrameOrder = 10;

        /// <summary>Frame N's centre in the hub.</summary>
        public static Vector2 FramePlace(int n) => new(FirstFrameX + n * FrameSpacing, AlbumY);

        /// <summary>The mat inside a frame, in the frame's own units: a photo fits inside it whole, at its own proportions.</summary>
        public static readonly Vector2 PhotoWindowCentre = new(0, 0.03f);
        public static readonly Vector2 PhotoWindowSize = new(1.0f, 0.68f);
        public const int PhotoOrder = 11;

        /// <summary>The glow behind the chosen frame, and the two start buttons that pop up above it.</summary>
        public const int ChosenOrder = 9;
        public static readonly Vector2 StartSpaOffset = new(-0.42f, 1.02f);
        public static readonly Vector2 StartMakeUpOffset = new(0.42f, 1.02f);
        public const int StartOrder = 40;

        /// <summary>Album pictures are kept no larger than this: a frame shows about 130 window pixels of it.</summary>
        public const int ThumbnailWidth = 480, ThumbnailHeight = 320;

        /// <summary>
        /// A photo file larger than this, or declaring a longer side or more pixels, is not a photo of this game:
        /// a photo is at most 1920 x 1080 (or 1080 x 1920), 8 MB even as an uncompressed PNG. So a file that
        /// claims more is never decoded, and decoding one costs at most the 8 MB of a real photo.
        /// </summary>
        public const int MaxPhotoBytes = 16 << 20;
        public const int MaxPhotoSide = 1920;
        public const long MaxPhotoPixels = 1920 * 1080;

        /// <summary>What the album makes while it runs: the picture on a frame that has a photo.</summary>
        public static class Made
        {
            public const string PhotoName = "Photo";
        }
    }
}
