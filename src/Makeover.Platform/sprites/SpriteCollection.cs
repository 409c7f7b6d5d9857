using Makeover.Platform.Rendering;

namespace Makeover.Platform.Sprites;

/// <summary>A named set of sprites; each sprite has an identifier (its index) and a name (its art key's last part).</summary>
public sealed class SpriteCollection
{
    private readonly List<Sprite> _sprites;

    public SpriteCollection(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        _sprites = sprites.ToList();
    }

    public string Name { get; }
    public int Count => _sprites.Count;

    public static string NameOf(Sprite sprite) => sprite.Key[(sprite.Key.LastIndexOf('/') + 1)..];

    /// <summary>The identifier of the sprite with this name; −1 for "" or a name the collection lacks.</summary>
    public int IdOf(string name) => string.IsNullOrEmpty(name) ? -1 : _sprites.FindIndex(s => NameOf(s) == name);

    public Sprite Get(int id) => _sprites[id];
}
