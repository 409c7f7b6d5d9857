using System.Numerics;
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>The face of the spa: where tools act on it, its two expressions and its eyelids.</summary>
public static class SpaFace
{
    /// <summary>The open rectangle of the face's skin; a tool exactly on a border is not on the face.</summary>
    public static bool Contains(Vector3 world) =>
        world.X > SpaLayout.FaceMin.X && world.X < SpaLayout.FaceMax.X && world.Y > SpaLayout.FaceMin.Y && world.Y < SpaLayout.FaceMax.Y;

    /// <summary>The worried look while pimples are popped and hairs plucked.</summary>
    public static void Sad(SceneEngine engine) => ShowExpression(engine, shown: SpaLayout.Sad, hidden: SpaLayout.Happy);

    public static void Happy(SceneEngine engine) => ShowExpression(engine, shown: SpaLayout.Happy, hidden: SpaLayout.Sad);

    public static bool LooksSad(SceneEngine engine) => engine.Require(SpaLayout.Sad).GetChild(0).ActiveSelf;

    /// <summary>Gives the eyelids a new blink behaviour, so the eyes blink again.</summary>
    public static void RestartBlink(SceneEngine engine) => engine.Require(SpaLayout.Blink).AddComponent<BlinkEffect>();

    private static void ShowExpression(SceneEngine engine, string shown, string hidden)
    {
        engine.Require(shown).GetChild(0).SetActive(true);
        engine.Require(hidden).GetChild(0).SetActive(false);
    }
}
