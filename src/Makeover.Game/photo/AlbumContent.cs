/*
 * Builds the hub's album board once, leaving the glow and both start buttons hidden. A tap on a
 * frame calls ClickImage on the album, which looks these objects up by name, moves them to that
 * frame and shows them.
 */
using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.Photo;

/// <summary>
/// The album board's content in the hub: five frames that choose themselves when tapped, the glow that
/// marks the chosen one, and the two start buttons (spa, make-up table) that pop up above it.
/// </summary>
public static class AlbumContent
{
    public static void Build(SceneBuilder b, AlbumObj album)
    {
        var scale = new Vector3(PhotoLayout.Album.FrameScale, PhotoLayout.Album.FrameScale, 1);
        var glow = b.Sprite(PhotoLayout.Album.ChosenName, PhotoLayout.Album.ChosenArt, at: new(PhotoLayout.Album.FirstFrameX, PhotoLayout.Album.AlbumY), order: PhotoLayout.Album.ChosenOrder);
        glow.LocalScale = scale;
        glow.SetActive(false);

        // The hand-over to Image0 to Image4 below indexes five frames, so fewer than five names
        // would throw; a sixth would get a frame but no photo.
        var frames = new SceneObject[PhotoFolder.FrameNames.Count];
        for (int n = 0; n < frames.Length; n++)
        {
            var name = PhotoFolder.FrameNames[n];
            var place = PhotoLayout.Album.FramePlace(n);
            var frame = frames[n] = b.Sprite(name, PhotoLayout.Album.FrameArt, at: place, order: PhotoLayout.Album.FrameOrder);
            frame.LocalScale = scale;
            // The name is declared inside the loop, so each handler keeps its own frame's name.
            TouchButtons.OnRelease(frame, album.Owner, "").ButtonPressedEvent.Add(_ => album.ClickImage(name));
        }
        (album.Image0, album.Image1, album.Image2, album.Image3, album.Image4) = (frames[0], frames[1], frames[2], frames[3], frames[4]);

        StartButton(b, album, PhotoLayout.Album.StartSpaName, PhotoLayout.Album.StartSpaArt, 1);
        StartButton(b, album, PhotoLayout.Album.StartMakeUpName, PhotoLayout.Album.StartMakeUpArt, 2);
    }

    private static void StartButton(SceneBuilder b, AlbumObj album, string name, string art, int val)
    {
        // This x is only provisional, since PopUp sets the position from the tapped frame before
        // showing the button.
        var button = b.Sprite(name, art, at: new(0, PhotoLayout.Album.AlbumY), order: PhotoLayout.Album.StartOrder);
        TouchButtons.OnRelease(button, album.Owner, nameof(AlbumObj.PicNmbr), val);
        button.SetActive(false);
    }
}
