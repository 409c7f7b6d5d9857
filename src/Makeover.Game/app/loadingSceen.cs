using System.Drawing;
using Makeover.Platform.Engine;
using Makeover.Platform.Sprites;
using Makeover.Platform.Tweens;

namespace Makeover.Game.App;

// The scenes use these names as they are, lower-case ones included.
#pragma warning disable IDE1006

/// <summary>
/// The loading scene: the logo "LogoL" rocks while the bar fills from the left in 2.5 s of game time;
/// then the selection scene loads and an interstitial is asked for. One load per visit.
/// </summary>
public sealed class loadingSceen : Component
{
    private const float FillPerSecond = 0.4f;

    /// <summary>The bar: an object with a clipped sprite.</summary>
    public SceneObject? fill;

    private bool isOk;
    private float f;

    protected override void OnStart()
    {
        Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.MainCamera!.Aspect = 1.5f;
        Engine.Motion.RotateTo(Require("LogoL"), new Motion { Z = -1f, Speed = 2f, Curve = Curve.Linear, Loop = LoopMode.PingPong });
        f = 0;
        isOk = true;
        MobAdsNetwork.instance?.showBanner();
    }

    protected override void OnFrame()
    {
        if (!isOk) return;
        if (f >= 1)
        {
            isOk = false;
            Engine.Scenes.Load(SceneNames.SelectionIndex);
            AddGenerater();
            return;
        }
        f += Time.DeltaTime * FillPerSecond;
        fill!.Require<ClippedSprite>().ClipRect = new RectangleF(0, 0, f, 1);
    }

    public void AddGenerater() => MobAdsNetwork.instance?.ShowInterstitial();
}
