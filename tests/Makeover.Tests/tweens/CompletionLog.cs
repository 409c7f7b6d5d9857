using System.Collections;
using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Tests.Tweens;

/// <summary>Handlers that tween completions call by name; each call is noted with its frame number.</summary>
internal sealed class CompletionLog : Component
{
    public List<string> Calls { get; } = new();

    public void Landed() => Note("Landed");

    public IEnumerator LandedSlowly()
    {
        Note("LandedSlowly begins");
        yield return Wait.Seconds(0.2f);
        Note("LandedSlowly ends");
    }

    /// <summary>Scales x between 1 and 2 in half a second, naming itself as the next completion.</summary>
    public void Toggle()
    {
        Note("Toggle");
        float x = Owner.LocalScale.X > 1.5f ? 1 : 2;
        Engine.Motion.ScaleTo(Owner, new Motion { X = x, Time = 0.5f, OnComplete = nameof(Toggle) });
    }

    private void Note(string call) => Calls.Add($"{Engine.Time.FrameCount}:{call}");
}
