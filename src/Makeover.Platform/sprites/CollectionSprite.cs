using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Sprites;

/// <summary>A sprite that shows one picture of a collection, chosen by identifier; it drives the object's renderer.</summary>
public sealed class CollectionSprite : Component
{
    public SpriteCollection? Collection { get; set; }
    public int SpriteId { get; private set; } = -1;

    protected override IEnumerable<Type> RequiredComponents() => new[] { typeof(SpriteRenderer) };

    public SpriteRenderer Renderer => Owner.GetComponent<SpriteRenderer>()!;

    public void SetSprite(int id)
    {
        if (Collection == null || id < 0 || id >= Collection.Count) return;
        SpriteId = id;
        Renderer.Sprite = Collection.Get(id);
    }
}
