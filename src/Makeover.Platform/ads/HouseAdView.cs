using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Ui;

namespace Makeover.Platform.Ads;

/// <summary>
/// What a house ad puts on the screen: screen-space objects that outlive scene loads, drawn above every
/// scene. A banner is a strip along one edge; a full-screen card dims the scene, takes every touch and
/// back press meant for it, and goes when its close button is tapped or the back key pressed. Places are design pixels from the screen's centre.
/// </summary>
internal sealed class HouseAdView
{
    public const int BannerOrder = 900, FullScreenOrder = 1000;
    public const float BannerHeight = 60;
    public static readonly Vector2 PictureSize = new(660, 440);
    public static readonly Vector2 PictureAt = new(0, 14);
    public static readonly Vector2 CloseAt = new(322, 212);
    public const float CloseSize = 112;

    private readonly HouseAds _service;
    private readonly SceneObject _root;
    private SceneObject? _close;
    private UiText? _countdown;
    private bool _removed;

    private HouseAdView(HouseAds service, string name, int order)
    {
        _service = service;
        _root = service.Engine.CreateObject(name);
        _root.AddComponent<Canvas>().SortingOrder = order;
        service.Engine.Scenes.KeepAcrossLoads(_root);
    }

    public static HouseAdView Banner(HouseAds service, HouseAdCard card, BannerEdge edge)
    {
        var view = new HouseAdView(service, "HouseBanner", BannerOrder);
        float y = (Screen.DesignHeight - BannerHeight) / 2 * (edge == BannerEdge.Top ? 1 : -1);
        var catalogue = service.Catalogue;
        UiElements.Image(view._root, "AdStrip", catalogue.BannerArt, new Vector2(0, y), new Vector2(Screen.DesignWidth, BannerHeight));
        var sticker = service.Engine.Assets.Sprite(card.Sticker);
        float stickerHeight = BannerHeight - 8;
        UiElements.Image(view._root, "AdSticker", card.Sticker, new Vector2(-300, y),
            new Vector2(sticker.PixelWidth * stickerHeight / sticker.PixelHeight, stickerHeight));
        UiElements.Text(view._root, "AdText", card.Text, new Vector2(20, y), 24, Rendering.Color4.Hex("#5B3A5E"));
        UiElements.Text(view._root, "AdTag", "Ad", new Vector2(442, y), 18, Rendering.Color4.Hex("#5B3A5E"));
        return view;
    }

    public static HouseAdView FullScreen(HouseAds service, HouseAdCard card, Action close, bool closable)
    {
        var view = new HouseAdView(service, "HouseCard", FullScreenOrder);
        var catalogue = service.Catalogue;
        // The shade is a button that does nothing: it keeps every touch from the scene behind.
        UiElements.Image(view._root, "AdShade", catalogue.ShadeArt, Vector2.Zero, new Vector2(Screen.DesignWidth, Screen.DesignHeight))
            .AddComponent<UiButton>();
        UiElements.Image(view._root, "AdPicture", card.Picture, PictureAt, PictureSize);
        UiElements.Image(view._root, "AdFrame", catalogue.FrameArt, Vector2.Zero);
        var sticker = UiElements.Image(view._root, "AdSticker", card.Sticker, new Vector2(-292, 168));
        sticker.LocalEulerAngles = new Vector3(0, 0, 8);
        UiElements.Text(view._root, "AdText", card.Text, new Vector2(0, -206), 36, Rendering.Color4.White);
        UiElements.Text(view._root, "AdTag", "Ad", new Vector2(296, -150), 20, Rendering.Color4.Hex("#5B3A5E"));
        var closeButton = view._close = UiElements.Image(view._root, "AdClose", catalogue.CloseArt, CloseAt, new Vector2(CloseSize, CloseSize));
        closeButton.AddComponent<UiButton>().OnClick += () =>
        {
            var engine = service.Engine;
            if (catalogue.CloseSound.Length > 0) engine.Audio.Play(engine.Assets.Clip(catalogue.CloseSound), 1f, false);
            close();
        };
        closeButton.SetActive(closable);
        view.CloseOnBack(close);
        view._countdown = UiElements.Text(view._root, "AdCountdown", "", CloseAt, 48, Rendering.Color4.Hex("#5B3A5E"));
        service.FullScreen = view;
        return view;
    }

    /// <summary>
    /// Checked at the start of every frame while the card shows, before the scene sees the input: the
    /// back key closes the card once it can be closed, and the scene behind never sees that press.
    /// </summary>
    private void CloseOnBack(Action close)
    {
        var engine = _service.Engine;
        Action? check = null;
        // One delegate for all the frames, posted again each time.
        check = () =>
        {
            if (_removed) return;
            if (engine.Input.BackHeld)
            {
                engine.Input.TakeBack();
                if (_close!.ActiveSelf) close();
            }
            if (!_removed) engine.MainThread.Post(check!);
        };
        engine.MainThread.Post(check);
    }

    public void SetVisible(bool visible) => _root.SetActive(visible);

    public void ShowCountdown(int seconds) => _countdown!.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowClose()
    {
        _countdown!.Text = "";
        _close!.SetActive(true);
    }

    public void Remove()
    {
        _removed = true;
        _root.Destroy();
        if (_service.FullScreen == this) _service.FullScreen = null;
    }
}
