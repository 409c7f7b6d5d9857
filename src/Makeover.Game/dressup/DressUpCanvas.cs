using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Tweens;

namespace Makeover.Game.DressUp;

// Field and handler names are the ones the wardrobe's buttons use.
#pragma warning disable IDE1006

/// <summary>
/// The wardrobe's grids and items on "GridsCanvas". A grid button slides its grid in and the others out;
/// an item button takes its category off with <see cref="FindObjs"/> and puts the item on with
/// <see cref="BtnClick"/>. A dress takes off top and bottom; a top or bottom chosen after a dress brings
/// the first item of the missing half back, so she always wears a whole outfit.
/// Until the first item is on, what to tap next breathes (and so the hint hand shows it): the first grid
/// button until a grid opens, then the open grid's first item.
/// </summary>
public sealed class DressUpCanvas : Component
{
    /// <summary>The item grids, in the order of the grid buttons that open them.</summary>
    public List<SceneObject> GridsCanvas = new();

    /// <summary>The category selected last.</summary>
    public string name = "";

    /// <summary>Set while a dress has taken the top and the bottom off.</summary>
    public bool Top_Null;

    private bool _dressedOnce;

    protected override void OnStart() => Find(DressUpLayout.Categories[0].GridButtonName)!.AddComponent<ScaleBtnEffect>();

    /// <summary>Grid button i (1-based): every grid slides out, and grid i slides in instead.</summary>
    public void GridClick(int i)
    {
        ResetGrids();
        // The newer move replaces the one just started, so the chosen grid goes straight in.
        Slide(GridsCanvas[i - 1], DressUpLayout.GridInX, 0.3f);
        if (!_dressedOnce)
        {
            StopInviting();
            Find(DressUpLayout.ItemsOf(DressUpLayout.Categories[i - 1].Name).First().Name + DressUpLayout.Buttons.Suffix)!.AddComponent<ScaleBtnEffect>();
        }
    }

    public void ResetGrids()
    {
        Cues.Play(Engine, DressUpLayout.GridSound);
        foreach (var grid in GridsCanvas) Slide(grid, DressUpLayout.GridOutX, 0.2f);
    }

    /// <summary>Selects category <paramref name="n"/> and takes all of its items off.</summary>
    public void FindObjs(string n)
    {
        name = n;
        HideAll(n);
    }

    /// <summary>Puts on item q (1-based) of the selected category, with its sound, its burst and the dress rules.</summary>
    public void BtnClick(int q)
    {
        Find(name)!.GetChild(q - 1).SetActive(true);
        Cues.Play(Engine, DressUpLayout.BtnSound);
        if (!_dressedOnce) StopInviting();
        _dressedOnce = true;
        if (Array.FindIndex(DressUpLayout.Categories, c => c.Name == name) is var row and >= 0)
            Find(DressUpLayout.FinalParticles)!.GetChild(DressUpLayout.Categories[row].Burst).GetComponent<ParticleSystem>()!.Play();

        switch (name)
        {
            case DressUpLayout.Tops:
                HideAll(DressUpLayout.Dresses);
                BringBackAfterDress(DressUpLayout.Bottoms);
                break;
            case DressUpLayout.Bottoms:
                HideAll(DressUpLayout.Dresses);
                BringBackAfterDress(DressUpLayout.Tops);
                break;
            case DressUpLayout.Dresses:
                HideAll(DressUpLayout.Bottoms);
                HideAll(DressUpLayout.Tops);
                Top_Null = true;
                break;
        }
    }

    private void StopInviting()
    {
        foreach (var category in DressUpLayout.Categories)
        {
            AttentionPulse.StopOn(Find(category.GridButtonName)!);
            AttentionPulse.StopOn(Find(DressUpLayout.ItemsOf(category.Name).First().Name + DressUpLayout.Buttons.Suffix)!);
        }
    }

    private void BringBackAfterDress(string otherHalf)
    {
        if (!Top_Null) return;
        Top_Null = false;
        Find(otherHalf)!.GetChild(0).SetActive(true);
    }

    private void HideAll(string category)
    {
        foreach (var item in Find(category)!.Children) item.SetActive(false);
    }

    private void Slide(SceneObject grid, float x, float time) =>
        Engine.Motion.MoveTo(grid, new Motion { X = x, Time = time, Curve = Curve.Spring, Local = true });
}
