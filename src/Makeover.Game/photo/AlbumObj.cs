using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Photo;

// Field and handler names are the ones the hub's frames and buttons use.
#pragma warning disable IDE1006

/// <summary>
/// The album of the activity hub: five frames that show the photos "Image0" to "Image4" of the photo
/// folder. Tapping a frame chooses it for the next photo and pops up two start buttons (spa or make-up
/// table); the character carried out of the photo shoot is cleared away here. Photos are read and
/// decoded on worker threads and appear as soon as they are ready.
/// </summary>
public sealed class AlbumObj : Component
{
    public SceneObject? Image0, Image1, Image2, Image3, Image4;

    private SceneObject?[] Frames => [Image0, Image1, Image2, Image3, Image4];

    protected override void OnWake()
    {
        var photos = PhotoFolder.In(Engine.Options.DataDirectory);
        if (photos == null) return;
        // A photo taken just before may still be on its way to the disk: show the new one, not the old.
        Engine.Background.WaitForAll(TimeSpan.FromSeconds(5));
        DurableFile.RemoveLeftovers(photos);
        LoadImage0Sprite(Path.Combine(photos, "Image0.png"));
        LoadImage1Sprite(Path.Combine(photos, "Image1.png"));
        LoadImage2Sprite(Path.Combine(photos, "Image2.png"));
        LoadImage3Sprite(Path.Combine(photos, "Image3.png"));
        LoadImage4Sprite(Path.Combine(photos, "Image4.png"));
    }

    protected override void OnStart()
    {
        Engine.MainCamera!.Aspect = 1.5f;
        GameManager.Instance.PicName = "";
        Engine.Find("Characters")?.Destroy();
        MobAdsNetwork.instance?.showBanner();
    }

    protected override void OnFrame() => Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>Starts showing the photo at <paramref name="path"/> in frame 0; returns the frame, or null when there is no file.</summary>
    public SceneObject? LoadImage0Sprite(string path) => Load(Image0, path);

    public SceneObject? LoadImage1Sprite(string path) => Load(Image1, path);

    public SceneObject? LoadImage2Sprite(string path) => Load(Image2, path);

    public SceneObject? LoadImage3Sprite(string path) => Load(Image3, path);

    public SceneObject? LoadImage4Sprite(string path) => Load(Image4, path);

    /// <summary>A frame was tapped: its photo is the one the next photo shoot replaces.</summary>
    public void ClickImage(string picname)
    {
        GameManager.Instance.PicName = picname;
        int n = PhotoFolder.FrameNames.ToList().IndexOf(picname);
        if (n < 0 || Frames[n] is not { } frame) return;
        var place = frame.LocalPosition;
        if (Find(PhotoLayout.Album.ChosenName) is { } glow)
        {
            glow.LocalPosition = place;
            glow.SetActive(true);
        }
        PopUp(PhotoLayout.Album.StartSpaName, place, PhotoLayout.Album.StartSpaOffset);
        PopUp(PhotoLayout.Album.StartMakeUpName, place, PhotoLayout.Album.StartMakeUpOffset);
    }

    /// <summary>Starts the make-over: 1 in the spa, any other value at the make-up table.</summary>
    public void PicNmbr(int val) => Engine.Scenes.Load(val == 1 ? SceneNames.Spa : SceneNames.MakeUp);

    public void HomeClick() => Engine.Scenes.Load(SceneNames.TitleIndex);

    /// <summary>The store page, once a grown-up has passed the gate.</summary>
    public void OnRateUs() => Links.OpenAfterGate(Engine, mainmenu.StoreLinkPrefix + Engine.System.StoreIdentifier);

    private void PopUp(string name, Vector3 frame, Vector2 offset)
    {
        if (Find(name) is not { } button) return;
        var rest = new Vector3(frame.X + offset.X, frame.Y + offset.Y, 0);
        button.LocalPosition = rest;
        button.SetActive(true);
        Jump.InPlace(button, 0.3f, 0.3f);
    }

    private SceneObject? Load(SceneObject? frame, string path)
    {
        if (frame == null || string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        var codec = Engine.Options.Codec;
        if (codec == null) return null;
        Engine.Background.Run($"Reading the photo {path}", () => PhotoReader.Thumbnail(path, codec), thumbnail =>
        {
            if (frame.IsDestroyed) return;
            if (thumbnail == null) Engine.Log.Warning($"The photo {path} cannot be read; its frame stays as it is.");
            else Show(frame, thumbnail);
        });
        return frame;
    }

    /// <summary>The photo sits on the frame's mat, as large as fits at its own proportions.</summary>
    private void Show(SceneObject frame, OffscreenImage thumbnail)
    {
        var photo = frame.FindChild(PhotoLayout.Album.Made.PhotoName) ?? Engine.Scenes.Current!.Create(PhotoLayout.Album.Made.PhotoName, frame);
        var sprite = Sprite.FromImage(frame.Name, thumbnail);
        float scale = MathF.Min(PhotoLayout.Album.PhotoWindowSize.X / sprite.Width, PhotoLayout.Album.PhotoWindowSize.Y / sprite.Height);
        photo.LocalPosition = new Vector3(PhotoLayout.Album.PhotoWindowCentre, 0);
        photo.LocalScale = new Vector3(scale, scale, 1);
        var renderer = photo.GetComponent<SpriteRenderer>() ?? photo.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = PhotoLayout.Album.PhotoOrder;
        if (frame.GetComponent<SpriteRenderer>() is { } look) look.Color = Color4.White;
    }
}
