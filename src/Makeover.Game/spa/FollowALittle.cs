using System.Numerics;
using Makeover.Game.Common;
using Makeover.Platform.Engine;

namespace Makeover.Game.Spa;

/// <summary>
/// A tool that works by a press (the steamer) still answers a child who drags it like the others: while
/// its button is held it follows the finger up to <see cref="Reach"/>, so a short drag ends with the
/// finger still on it and the release starts it. Let go, it is back where it stood.
/// </summary>
public sealed class FollowALittle : Component
{
    public const float Reach = 0.6f;

    private bool _holding;
    private Vector3 _rest, _from;

    protected override void OnFrame()
    {
        bool held = Owner.GetComponent<TouchButton>() is { buttonDown: true } && Input.PointerHeld;
        if (!held)
        {
            if (_holding) Owner.LocalPosition = _rest;
            _holding = false;
            return;
        }
        var finger = Engine.MainCamera!.ScreenToWorld(Input.PointerPosition, 0);
        if (!_holding)
        {
            (_holding, _rest, _from) = (true, Owner.LocalPosition, finger);
            return;
        }
        var pull = new Vector2(finger.X - _from.X, finger.Y - _from.Y);
        if (pull.Length() > Reach) pull = Vector2.Normalize(pull) * Reach;
        Owner.LocalPosition = _rest + new Vector3(pull, 0);
    }
}
