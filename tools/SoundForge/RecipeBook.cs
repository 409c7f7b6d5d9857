/*
 * Pairs each output file name with the function that synthesises it, its target peak and whether
 * it loops. The table holds only method references, so filling it makes no sound; a clip is built
 * when a caller invokes an entry's Build. Names ending in "-loop" are exactly the entries with
 * Loops set to true, and no file name appears twice.
 */
namespace SoundForge;

/// <summary>Every sound of the game, by file name.</summary>
public static class RecipeBook
{
    /// <summary>
    /// Peak levels are in dB relative to full scale: -3 gives a highest sample of 10^(-3/20), about
    /// 0.71.
    /// </summary>
    private const double Effect = -3;
    /// <summary>
    /// A peak of about 0.5, so click-up lands 3 dB under click-down.
    /// </summary>
    private const double Soft = -6;   // heard very often or meant to be quieter than its neighbour
    /// <summary>
    /// A peak of about 0.32, 7 dB below Effect.
    /// </summary>
    private const double Music = -10; // sits under the effects

    /// <summary>
    /// Loops must match how the clip was built: false on a seamless loop would fade its ends and
    /// leave a dip at every repeat.
    /// </summary>
    public static readonly IReadOnlyList<Recipe> All =
    [
        new("music-loop.wav", MusicLoop.Build, Music, Loops: true),
        new("touch.wav", UiSounds.Touch, Effect, Loops: false),
        new("shower-loop.wav", WaterSounds.ShowerLoop, Effect, Loops: true),
        new("sparkle.wav", ChimeSounds.Sparkle, Effect, Loops: false),
        new("clock-loop.wav", HouseholdSounds.ClockLoop, Effect, Loops: true),
        new("steam-loop.wav", WaterSounds.SteamLoop, Effect, Loops: true),
        new("palette.wav", UiSounds.Palette, Effect, Loops: false),
        new("grid.wav", UiSounds.Grid, Effect, Loops: false),
        new("button.wav", UiSounds.Button, Effect, Loops: false),
        new("camera.wav", HouseholdSounds.Camera, Effect, Loops: false),
        new("spray-loop.wav", WaterSounds.SprayLoop, Effect, Loops: true),
        new("spray1-loop.wav", WaterSounds.Spray1Loop, Effect, Loops: true),
        new("rub-loop.wav", HouseholdSounds.RubLoop, Effect, Loops: true),
        new("trash.wav", HouseholdSounds.Trash, Effect, Loops: false),
        new("task-1.wav", ChimeSounds.Task1, Effect, Loops: false),
        new("task-2.wav", ChimeSounds.Task2, Effect, Loops: false),
        new("task-3.wav", ChimeSounds.Task3, Effect, Loops: false),
        new("task-4.wav", ChimeSounds.Task4, Effect, Loops: false),
        new("click-down.wav", UiSounds.ClickDown, Effect, Loops: false),
        new("click-up.wav", UiSounds.ClickUp, Soft, Loops: false),
        new("click-pressed.wav", UiSounds.ClickPressed, Effect, Loops: false),
        new("pop.wav", UiSounds.Pop, Effect, Loops: false),
        new("foam.wav", UiSounds.Foam, Soft, Loops: false),
        new("whoosh.wav", UiSounds.Whoosh, Effect, Loops: false),
        new("ding.wav", ChimeSounds.Ding, Effect, Loops: false),
        new("splash.wav", WaterSounds.Splash, Effect, Loops: false),
        new("giggle.wav", ReactionSounds.Giggle, Soft, Loops: false),
        new("wince.wav", ReactionSounds.Wince, Soft, Loops: false),
        new("squint.wav", ReactionSounds.Squint, Soft, Loops: false),
        new("tada.wav", ReactionSounds.TaDa, Effect, Loops: false),
        new("boing.wav", ReactionSounds.Boing, Effect, Loops: false),
        new("not-yet.wav", ReactionSounds.NotYet, Soft, Loops: false),
        new("switch-on.wav", UiSounds.SwitchOn, Soft, Loops: false),
        new("switch-off.wav", UiSounds.SwitchOff, Soft, Loops: false),
    ];
}
