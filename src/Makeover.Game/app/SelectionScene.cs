using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;

namespace Makeover.Game.App;

/// <summary>
/// The activity hub: three big cards in the doorways (spa, make-up, wardrobe) and the album board along
/// the bottom, with its five frames on the left and the playground card at its right end.
/// </summary>
public static class SelectionScene
{
    /// <summary>The cards sit a little low in their doorways, so that the arrow over the spa card stays clear of the banner.</summary>
    public const float CardY = 0.55f;

    public const float StartArrowAbove = 1.55f;

    /// <summary>Centres of the three doorways of the backdrop.</summary>
    public static readonly float[] DoorX = { -2.8f, 0f, 2.8f };

    /// <summary>The playground card stands on the right end of the album board (x from 2.7 to 4.4).</summary>
    public static readonly Vector2 PlaygroundPlace = new(3.55f, PhotoLayout.Album.AlbumY);

    /// <summary>The home button sits in the top left corner, just below the banner (60 px along the top).</summary>
    public const float HomeX = -4.3f, HomeY = 2.08f;

    /// <summary>The bunting strings over the spa, make-up and wardrobe doors.</summary>
    public static readonly Vector2[] BuntingPlaces = { new(-3.2f, 2.56f), new(0, 2.56f), new(3.2f, 2.56f) };
    public const string BoingCue = "BoingSound";

    /// <summary>The album's rate button mirrors it in the top right corner, at the home button's size (96 px).</summary>
    public const float RateX = -HomeX, RateScale = 0.8f;

    /// <summary>Where a finished activity's sticker sits on its card: the top right corner.</summary>
    public static readonly Vector2 CardStickerAt = new(0.88f, 1.0f);
    public static readonly Vector2 PlaygroundStickerAt = new(0.6f, 0.62f);

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var camera = b.Camera();
        camera.AddComponent<UPixelPerfectCamera>();
        var selection = camera.AddComponent<SelectionObj>();
        var album = camera.AddComponent<AlbumObj>();

        b.Sprite("SelectionBg", "shell/selection-bg", at: Vector2.Zero, order: 0);
        BuildBunting(b);

        var cards = new[] { ("SpaBtn", "shell/card-spa", SceneNames.Spa), ("MakeUpBtn", "shell/card-makeup", SceneNames.MakeUp), ("DressUpBtn", "shell/card-wardrobe", SceneNames.DressUp) };
        for (int i = 0; i < cards.Length; i++)
        {
            var card = b.Sprite(cards[i].Item1, cards[i].Item2, at: new(DoorX[i], CardY), order: 10);
            TouchButtons.OnRelease(card, selection.Owner, nameof(SelectionObj.Click_On), i + 1);
            FinishedSticker(b, card, cards[i].Item3, CardStickerAt);
        }

        var playground = b.Sprite("PlaygroundBtn", "shell/card-playground", at: PlaygroundPlace, order: 10);
        TouchButtons.OnRelease(playground, selection.Owner, nameof(SelectionObj.Playground_Click));
        FinishedSticker(b, playground, SceneNames.Cleaning, PlaygroundStickerAt);

        // The spa is where a make-over begins: an arrow bobs above its card and a star blinks on it.
        var arrow = b.Sprite("StartArrow", "ui/arrow", at: new(DoorX[0], CardY + StartArrowAbove), order: 20);
        arrow.LocalEulerAngles = new Vector3(0, 0, -90);
        arrow.AddComponent<DownArrowEffect>();
        b.Sprite("StartStar", "ui/ready-star", at: new(DoorX[0] + 0.95f, CardY + 1.05f), order: 21).AddComponent<ReadyEffect>();

        TouchButtons.OnRelease(b.Sprite("HomeBtn", "ui/btn-home", at: new(HomeX, HomeY), order: 30), album.Owner, nameof(AlbumObj.HomeClick));
        var rate = b.Sprite("RateBtn", "shell/btn-rate", at: new(RateX, HomeY), order: 30);
        rate.LocalScale = new Vector3(RateScale, RateScale, 1);
        TouchButtons.OnRelease(rate, album.Owner, nameof(AlbumObj.OnRateUs));

        AlbumContent.Build(b, album);
    }

    /// <summary>The three strings of bunting over the doors; each flutters with a boing when tapped.</summary>
    private static void BuildBunting(SceneBuilder b)
    {
        b.Cue(BoingCue, "boing", volume: 0.6f);
        for (int i = 0; i < BuntingPlaces.Length; i++)
        {
            var bunting = b.Sprite($"Bunting{i + 1}", $"shell/bunting-{i + 1}", at: BuntingPlaces[i], order: 1);
            // Just behind the buttons, so a tap on the home or rate button is theirs.
            bunting.LocalPosition += new Vector3(0, 0, 1);
            b.Collider(bunting);
            var flutter = bunting.AddComponent<TapWobble>();
            flutter.Cue = BoingCue;
            (flutter.Degrees, flutter.Swings) = (4, 4);
        }
    }

    /// <summary>A sticker on the card of an activity finished in this run.</summary>
    private static void FinishedSticker(SceneBuilder b, SceneObject card, string scene, Vector2 at)
    {
        if (GameManager.Instance.IsFinished(scene)) b.Sprite(card.Name + "Done", "ui/done-sticker", at: at, order: 15, parent: card);
    }
}
