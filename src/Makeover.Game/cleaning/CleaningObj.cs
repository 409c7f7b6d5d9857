using System.Collections;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Game.Cleaning;

// Field and handler names are the ones the playground's components and buttons use.
#pragma warning disable IDE1006

/// <summary>
/// The playground's controller on "Controller": it brings the cleaning tools in one at a time, runs the
/// zoom onto each playground object, the finale and the next button, and holds the litter counter that
/// the drag behaviour advances.
///
/// Stages: litter (six pieces into the bin, see <see cref="CleaningDrag"/>) → slide ready (the bin rolls
/// off, the slide's button opens) → zoom (<see cref="Slide_Click"/>, then the first tool 1.5 s later) →
/// tool in use (the dirt mechanic <see cref="PlaygroundDirt"/> retires a tool whose dirt is gone and calls
/// <see cref="Adding"/>, or after an object's fourth tool opens the next object) → … → finale
/// (<see cref="next"/> raised after the candy shop's last tool) → <see cref="OnNextBtn"/> to the hub.
/// </summary>
public sealed class CleaningObj : Component
{
    /// <summary>The cleaning tools, in the order they are brought in; they wait inactive.</summary>
    public List<SceneObject> Drag = new();

    /// <summary>The object of the main camera, moved by the zoom sequences.</summary>
    public SceneObject? MyCamera;

    /// <summary>Finale request: the next frame runs the finale once and clears it.</summary>
    public static bool next;

    /// <summary>Litter pieces binned in this visit of the scene.</summary>
    public static int binCount;

    /// <summary>Index in <see cref="Drag"/> of the tool brought in last; −1 while none has come.</summary>
    private int c = -1;

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void ResetCounters()
    {
        next = false;
        binCount = 0;
    }

    protected override void OnStart()
    {
        Engine.MainCamera!.Aspect = 1.5f;
        CompletionBurst.Play(Engine);
        binCount = 0;
        // Like every activity, the playground plays without the banner.
        MobAdsNetwork.instance?.HideBanner();
    }

    protected override void OnFrame()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        if (!next) return;

        next = false;
        PlayTaskSound();
        ShineEverywhere();
        Engine.Motion.MoveTo(Find(L.NextBtn)!, new Motion
        {
            X = L.NextPlace.X,
            Y = L.NextPlace.Y,
            Speed = 6,
            Delay = 2,
            Curve = Curve.Spring,
            Local = true,
        });
        CompletionBurst.Play(Engine);
    }

    /// <summary>The finale: every playground object shines at once, with a "ta-da".</summary>
    private void ShineEverywhere()
    {
        foreach (var row in L.Playground) Engine.Require(L.ShineOf(row.Piece.Name)).GetComponent<Platform.Particles.ParticleSystem>()!.Play();
        Cues.Play(Engine, Finale.TaDaCue);
    }

    /// <summary>
    /// Brings in the next tool: it is switched on and flies to its tray place, where <see cref="CompAnim"/>
    /// arms it. Past the end of the list there is no tool to bring, so nothing happens.
    /// </summary>
    public void Adding()
    {
        if (c + 1 >= Drag.Count) return;
        CompletionBurst.Play(Engine);
        PlayTaskSound();
        c++;
        var tool = Drag[c];
        tool.SetActive(true);
        if (c < 0 || c > 11) return;

        var (place, speed) = L.TrayPlace(c);
        Engine.Motion.MoveTo(tool, new Motion
        {
            X = place.X,
            Y = place.Y,
            Speed = speed,
            Curve = Curve.Linear,
            Local = true,
            OnComplete = nameof(CompAnim),
            CompleteTarget = Owner,
        });
    }

    /// <summary>The tool that has just arrived becomes draggable and breathes until it is picked up.</summary>
    public void CompAnim()
    {
        var tool = Drag[c];
        tool.AddComponent<CleaningDrag>();
        tool.AddComponent<selectEffect>();
    }

    public IEnumerator Slide_Click() => Zoom(L.Zooms[0]);

    public IEnumerator SeeSaw_Click() => Zoom(L.Zooms[1]);

    public IEnumerator CandyShop_Click() => Zoom(L.Zooms[2]);

    public void OnNextBtn()
    {
        GameManager.Instance.MarkFinished(SceneNames.Cleaning);
        Engine.Scenes.Load(SceneNames.SelectionIndex);
    }

    /// <summary>The camera closes in on a playground object, and 1.5 s later its first tool comes.</summary>
    private IEnumerator Zoom(L.ZoomRow zoom)
    {
        yield return Wait.Seconds(0);
        Find(zoom.Object)!.GetComponent<TouchButton>()!.Enabled = false;
        Find(L.Indicators)!.GetChild(zoom.Marker).SetActive(false);
        Engine.Fluent.OrthographicSize(Engine.MainCamera!, L.ZoomedSize, 1);
        Engine.Motion.MoveTo(MyCamera!, new Motion
        {
            X = zoom.CameraGoal.X,
            Y = zoom.CameraGoal.Y,
            Speed = zoom.CameraSpeed,
            Delay = 0.1f,
            Curve = zoom.CameraCurve,
            Local = true,
        });
        yield return Wait.Seconds(1.5f);
        Adding();
    }

    /// <summary>One of the first four cues under "TaskSounds", at random.</summary>
    private void PlayTaskSound() =>
        Find(L.TaskSounds)!.GetChild(Engine.Random.Range(0, 4)).GetComponent<AudioSource>()!.Play();
}
