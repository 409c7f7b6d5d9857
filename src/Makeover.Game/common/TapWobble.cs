using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;

namespace Makeover.Game.Common;

/// <summary>
/// Answers a tap with a wobble of the object's turn and a sound: a prop that looks tappable sways, a
/// tool that is not ready yet gives a quick "not yet" shake. <see cref="Answers"/> tells whether a tap
/// should be answered now (a tool that is ready is simply picked up). The wobble is worked out here
/// each frame and ends exactly on the turn it started from.
/// </summary>
public sealed class TapWobble : Component, IPointerHandler
{
    public string Cue { get; set; } = "";
    public float Degrees { get; set; } = 8;
    public float Seconds { get; set; } = 0.6f;
    public float Swings { get; set; } = 3;
    public Func<bool> Answers { get; set; } = () => true;

    private float _left = -1;
    private Vector3 _rest;

    public bool Wobbling => _left >= 0;

    public void OnPointerPress(Vector2 screenPosition)
    {
        if (Wobbling || !Answers()) return;
        _rest = Owner.LocalEulerAngles;
        _left = Seconds;
        Cues.Play(Engine, Cue);
    }

    public void OnPointerDrag(Vector2 screenPosition) { }

    public void OnPointerRelease(Vector2 screenPosition) { }

    protected override void OnFrame()
    {
        if (!Wobbling) return;
        _left -= Time.DeltaTime;
        if (_left <= 0)
        {
            Owner.LocalEulerAngles = _rest;
            _left = -1;
            return;
        }
        float done = 1 - _left / Seconds;
        float swing = Degrees * (1 - done) * MathF.Sin(done * Swings * 2 * MathF.PI);
        Owner.LocalEulerAngles = _rest + new Vector3(0, 0, swing);
    }
}
