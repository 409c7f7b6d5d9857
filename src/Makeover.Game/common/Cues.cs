using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Game.Common;

/// <summary>
/// Sound cues: scene objects named after the cue ("ParSound", "BgSound", ...) that carry an audio source.
/// The cue is looked up by name at every call, so it always finds the one of the scene that is loaded
/// (or the surviving music). A missing cue is a scene mistake: it is logged as an error and stays silent
/// rather than stopping the game.
/// </summary>
public static class Cues
{
    /// <summary>Starts the cue from its beginning, restarting it when it is playing.</summary>
    public static void Play(SceneEngine engine, string name) => Source(engine, name)?.Play();

    /// <summary>Starts the cue only when it is not playing already.</summary>
    public static void PlayIfIdle(SceneEngine engine, string name)
    {
        if (Source(engine, name) is { IsPlaying: false } source) source.Play();
    }

    /// <summary>Stops the cue; nothing happens when it is silent.</summary>
    public static void Stop(SceneEngine engine, string name) => Source(engine, name)?.Stop();

    public static bool IsPlaying(SceneEngine engine, string name) => Source(engine, name)?.IsPlaying ?? false;

    private static AudioSource? Source(SceneEngine engine, string name)
    {
        var source = engine.Find(name)?.GetComponent<AudioSource>();
        if (source == null) engine.Log.Error($"There is no sound cue \"{name}\" in the scene.");
        return source;
    }
}
