using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Makeup;

// Field and handler names are the ones the make-up scene's buttons and tools use.
#pragma warning disable IDE1006

/// <summary>
/// The make-up scene's controller on "Controller": the colour handlers of the grids, the grid reset and
/// the next button. A lens colour goes on at once; any other colour clears its kind from the face,
/// dresses its tool in that colour and, after a hop, hands the tool to the player (<see cref="MakeupDrag"/>).
/// The table stays locked from the pick until the tool has put the colour on.
/// </summary>
public sealed class MakeupObj : Component
{
    public List<SceneObject> EyeLens = new();
    public List<SceneObject> FaceBlushOns = new();
    public List<SceneObject> FaceMascaras = new();
    public List<SceneObject> FaceLiners = new();
    public List<SceneObject> FaceLips = new();
    public List<SceneObject> FaceKits = new();
    public List<SceneObject> FaceOpenKits = new();
    public List<SceneObject> Grids = new();
    public List<Sprite> EyeLinerS = new();
    public List<Sprite> MascaraS = new();
    public List<Sprite> KitsS = new();
    public List<Sprite> LipstickS = new();

    /// <summary>0-based colour picked last for a tool; the layer that tool fills.</summary>
    public static int WorkObj;

    internal static void Reset() => WorkObj = 0;

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        WorkObj = 0;
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
    }

    public void LensClick(int l)
    {
        if (ToolInUse) return;
        foreach (var lens in EyeLens) lens.SetActive(false);
        EyeLens[l - 1].SetActive(true);
        SetTable(enabled: true);
        Engine.Find(MakeupLayout.FinalParticles)!.GetChild(0).GetComponent<Platform.Particles.ParticleSystem>()!.Play();
        Cues.Play(Engine, "ParSound");
    }

    public void BlushOnsClick(int b) => PrepareTool(MakeupLayout.BlushBrush, b, null, FaceBlushOns);

    public void MascarasClick(int b) => PrepareTool(MakeupLayout.MascaraBrush, b, MascaraS, FaceMascaras);

    public void LinerClick(int b) => PrepareTool(MakeupLayout.LinerBrush, b, EyeLinerS, FaceLiners);

    public void LipsClick(int b) => PrepareTool(MakeupLayout.Lipstick, b, LipstickS, FaceLips);

    public void KitsClick(int b) => PrepareTool(MakeupLayout.KitBrush, b, KitsS, FaceKits, FaceOpenKits);

    /// <summary>Closes every grid and locks the table while a tool is on its way to the player.</summary>
    public void ResetGrids()
    {
        SetTable(enabled: false);
        foreach (var grid in Grids) GridControl.Slide(Engine, grid, MakeupLayout.GridOut, 0.2f);
        Cues.Play(Engine, "PPSound");
    }

    /// <summary>The face goes on to the wardrobe without the body it sits on here.</summary>
    private bool _finishing;

    /// <summary>The next button: she shows off her make-up with a happy hop first, then goes on (a second press changes nothing).</summary>
    public void OnNextBtn()
    {
        if (_finishing) return;
        _finishing = true;
        StartSequence(Finale.Celebrate(Engine, Engine.Require(MakeupLayout.Characters), twirl: false, then: GoToTheWardrobe));
    }

    private void GoToTheWardrobe()
    {
        GameManager.Instance.MarkFinished(SceneNames.MakeUp);
        var characters = Engine.Find(MakeupLayout.Characters)!;
        Engine.Find(MakeupLayout.Body)!.GetComponent<SpriteRenderer>()!.Enabled = false;
        characters.SetParent(null);
        characters.Name = MakeupLayout.Carried.MakeFace;
        Engine.Scenes.KeepAcrossLoads(characters);
        Engine.Scenes.Load(SceneNames.DressUp);
    }

    /// <summary>
    /// A colour for a tool: that kind comes off the face, the picked layer waits fully transparent, and
    /// the tool takes the colour's look, hops, and becomes the player's to rub with.
    /// </summary>
    private void PrepareTool(string toolName, int b, List<Sprite>? looks, params List<SceneObject>[] layerLists)
    {
        if (ToolInUse) return;
        ResetGrids();
        foreach (var layers in layerLists)
            foreach (var layer in layers)
            {
                layer.SetActive(false);
                layer.GetComponent<SpriteRenderer>()!.Color = Color4.White.WithAlpha(0);
            }
        WorkObj = b - 1;
        foreach (var layers in layerLists) layers[WorkObj].SetActive(true);

        var tool = Engine.Find(toolName)!;
        if (looks != null) tool.GetComponent<SpriteRenderer>()!.Sprite = looks[WorkObj];
        Jump.InPlace(tool, 1.2f, 0.3f, () =>
        {
            tool.AddComponent<MakeupDrag>();
            tool.AddComponent<ScaleBtnEffect>();
        });
    }

    /// <summary>
    /// From a colour pick for a tool until that tool is done, every table item is locked. A grid that slides
    /// out after the pick can still be tapped for a moment; such a pick is ignored, so a second tool is never
    /// armed beside the first (or the same one twice) and a lens never unlocks the table under an armed tool.
    /// </summary>
    private bool ToolInUse
    {
        get
        {
            foreach (var item in Engine.Find(MakeupLayout.TableItems)!.Children)
                if (item.GetComponent<TouchButton>()!.Enabled) return false;
            return true;
        }
    }

    private void SetTable(bool enabled)
    {
        foreach (var item in Engine.Find(MakeupLayout.TableItems)!.Children) item.GetComponent<TouchButton>()!.Enabled = enabled;
    }
}
