using System.Numerics;

namespace Makeover.Game.Photo;

/// <summary>
/// Names, places and orders of the photo shoot and of the album board in the activity hub. World units,
/// 100 design pixels each; the hub's view is 9.6 x 6.4 units centred on the origin.
/// </summary>
public static class PhotoLayout
{
    // ---- The album board along the bottom of the hub ----

    public const string FrameArt = "shell/album-frame";
    public const string ChosenArt = "photo/album-chosen";
    public const string StartSpaArt = "photo/btn-start-spa";
    public const string StartMakeUpArt = "photo/btn-start-makeup";

    public const string PhotoName = "Photo";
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

    /// <summary>A photo file larger than this, or declaring more pixels, is not a photo of this game.</summary>
    public const int MaxPhotoBytes = 32 << 20;
    public const int MaxPhotoSide = 8192;
}
