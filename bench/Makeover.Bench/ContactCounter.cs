using Makeover.Platform.Engine;
using Makeover.Platform.Physics;

namespace Makeover.Bench;

/// <summary>Counts its contact steps, so the stress scene's contacts reach a handler as the game's do.</summary>
public sealed class ContactCounter : Component, IContactHandler
{
    public long Begins { get; private set; }
    public long Stays { get; private set; }

    public void OnContactBegin(BoxCollider other) => Begins++;
    public void OnContactStay(BoxCollider other) => Stays++;
}
