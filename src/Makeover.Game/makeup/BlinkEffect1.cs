using System.Collections;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Makeup;

// The make-up blink and its shared group references keep the names the make-up tools know them by.
#pragma warning disable IDE1006

/// <summary>
/// The make-up scene's eyelids. Like the spa's blink the lids are shown for a random 0 to 1 s and hidden
/// for another, and the applied eye make-up follows them: open, the open-eye eye-shadow, mascara and liner
/// show; closed, only the closed-lid eye-shadow does. One blink runs per component, from its first frame;
/// a wait of 0 lasts until the next frame.
/// </summary>
public sealed class BlinkEffect1 : Component
{
    /// <summary>The groups under "Characters", set by every start, read by the make-up tools.</summary>
    public static SceneObject? EyeOpenMake, EyeCloseMake, Mascara, Eyeliner;

    internal static void Reset() => EyeOpenMake = EyeCloseMake = Mascara = Eyeliner = null;

    protected override void OnStart()
    {
        var characters = Engine.Find(MakeupLayout.Characters)!;
        EyeOpenMake = characters.FindChild(MakeupLayout.FaceKitsOpen);
        EyeCloseMake = characters.FindChild(MakeupLayout.FaceKits);
        Mascara = characters.FindChild(MakeupLayout.FaceMascara);
        Eyeliner = characters.FindChild(MakeupLayout.FaceLiners);
        StartSequence(blinkEffect());
    }

    public IEnumerator blinkEffect()
    {
        var lids = Owner.GetComponent<SpriteRenderer>()!;
        double due = 0;
        // One wait made at the start and a loop instead of a fresh sequence per blink: blinking allocates nothing.
        var untilDue = Wait.Until(() => Time.TimeSinceStart >= due);
        while (true)
        {
            ShowEyes(lids, open: true);
            due = Time.TimeSinceStart + Engine.Random.Range(0f, 1f);
            yield return untilDue;
            ShowEyes(lids, open: false);
            due = Time.TimeSinceStart + Engine.Random.Range(0f, 1f);
            yield return untilDue;
        }
    }

    /// <summary>Opens her eyes and stops the blinking, for a photo.</summary>
    public void KeepOpen()
    {
        ShowEyes(Owner.GetComponent<SpriteRenderer>()!, open: true);
        Owner.RemoveComponent<BlinkEffect1>();
    }

    private static void ShowEyes(SpriteRenderer lids, bool open)
    {
        lids.Color = Color4.White.WithAlpha(open ? 0 : 1);
        EyeOpenMake!.SetActive(open);
        EyeCloseMake!.SetActive(!open);
        Mascara!.SetActive(open);
        Eyeliner!.SetActive(open);
    }
}
