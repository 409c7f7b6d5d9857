using Makeover.Platform.Engine;

namespace Makeover.Game.App;

#pragma warning disable IDE1006

/// <summary>Sizes the camera on its object so that one world unit shows <see cref="pixelsToUnits"/> screen pixels.</summary>
public sealed class UPixelPerfectCamera : Component
{
    public float pixelsToUnits = 100f;

    protected override void OnWake() =>
        Owner.Require<Camera>().OrthographicSize = Engine.Screen.Height / pixelsToUnits * 0.5f;
}
