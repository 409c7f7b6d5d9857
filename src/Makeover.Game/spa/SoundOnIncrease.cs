using Makeover.Platform.Audio;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>
/// Plays the object's sound whenever something it watches grows: another bubble on the face, a burst
/// of the popper, a tick that sprang up. A sound that is still playing is not restarted.
/// </summary>
public sealed class SoundOnIncrease : Component
{
    private int _last;

    /// <summary>What to watch, read once per frame.</summary>
    public Func<int> Count { get; set; } = () => 0;

    protected override void OnStart() => _last = Count();

    protected override void OnFrame()
    {
        int now = Count();
        if (now > _last && Owner.GetComponent<AudioSource>() is { IsPlaying: false } sound) sound.Play();
        _last = now;
    }
}
