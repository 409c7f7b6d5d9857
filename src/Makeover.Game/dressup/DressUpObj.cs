using System.Numerics;
using Makeover.Game.App;
using Makeover.Platform.Engine;

namespace Makeover.Game.DressUp;

/// <summary>
/// The wardrobe's controller: puts the face carried over from the make-up table on the girl and carries
/// the dressed girl on to the photo shoot. Opened straight from the selection scene no face comes along;
/// then she keeps her own plain face. The back key asks the activity's leave question (see the scene).
/// </summary>
public sealed class DressUpObj : Component
{
    // The carried face's hair and headband would sit over the wardrobe's hairstyles.
    protected override void OnWake()
    {
        Find(DressUpLayout.Carried.Bandii)?.SetActive(false);
        Find(DressUpLayout.Carried.Hairii)?.SetActive(false);
    }

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        if (Find(DressUpLayout.Carried.MakeFace) is { } face)
        {
            var place = DressUpLayout.CharacterPlace;
            face.LocalPosition = new Vector3(place.X, place.Y, 0);
            face.LocalScale = new Vector3(DressUpLayout.CharacterScale, DressUpLayout.CharacterScale, 1);
            face.SetParent(Find(DressUpLayout.Characters));
            // A headless girl is never shown: her own face goes only when the made-up one is on.
            Find(DressUpLayout.PlainFace)!.SetActive(false);
        }
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
    }

    /// <summary>No bag in the photos; the girl survives the load and goes to the photo shoot.</summary>
    private bool _finishing;

    /// <summary>The next button: she twirls in her new clothes first, then goes on (a second press changes nothing).</summary>
    public void OnNextBtn()
    {
        if (_finishing) return;
        _finishing = true;
        StartSequence(Common.Finale.Celebrate(Engine, Find(DressUpLayout.Characters)!, twirl: true, then: GoToThePhotoShoot));
    }

    private void GoToThePhotoShoot()
    {
        GameManager.Instance.MarkFinished(SceneNames.DressUp);
        Find(DressUpLayout.Bags)!.SetActive(false);
        var girl = Find(DressUpLayout.Characters)!;
        girl.SetParent(null);
        Engine.Scenes.KeepAcrossLoads(girl);
        Engine.Scenes.Load(SceneNames.DressUpPhoto);
    }
}
