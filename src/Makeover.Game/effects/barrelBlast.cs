using System.Collections;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Effects;

/// <summary>
/// A tapped barrel bursts: its first child (the blast) shows instead of the barrel for 2.2 s, during which
/// the barrel's button is off; then the barrel is back and can be tapped again. Its touch button calls
/// <see cref="BarrelClick"/>.
/// </summary>
public sealed class barrelBlast : Component
{
    private const float BlastSeconds = 2.2f;

    public IEnumerator BarrelClick()
    {
        yield return Wait.Seconds(0);
        var blast = Owner.GetChild(0);
        var button = Owner.GetComponent<TouchButton>()!;
        var barrel = Owner.GetComponent<SpriteRenderer>()!;
        blast.SetActive(true);
        button.Enabled = false;
        barrel.Enabled = false;
        yield return Wait.Seconds(BlastSeconds);
        button.Enabled = true;
        barrel.Enabled = true;
        blast.SetActive(false);
    }
}
