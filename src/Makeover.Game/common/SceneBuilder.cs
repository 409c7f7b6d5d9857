using System.Numerics;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Makeover.Platform.Sprites;

namespace Makeover.Game.Common;

/// <summary>Short ways to put the usual things into a scene: sprites, cameras, sound cues, bursts, text.</summary>
public sealed class SceneBuilder
{
    public SceneBuilder(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public SceneEngine Engine => Scene.Engine;

    public Sprite Art(string key) => Engine.Assets.Sprite(key);

    /// <summary>An object without a picture at a local place.</summary>
    public SceneObject Empty(string name, Vector2 at = default, SceneObject? parent = null)
    {
        var obj = Scene.Create(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        return obj;
    }

    /// <summary>An object that shows an SVG from assets/art (key without ".svg") at a local place with a sorting order.</summary>
    public SceneObject Sprite(string name, string art, Vector2 at, int order, SceneObject? parent = null, int layer = 0)
    {
        var obj = Empty(name, at, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art(art);
        renderer.SortingOrder = order;
        renderer.SortingLayer = layer;
        return obj;
    }

    /// <summary>The object of a layout table's row.</summary>
    public SceneObject Sprite(Piece piece, SceneObject? parent = null) =>
        Sprite(piece.Name, piece.Art, piece.At, piece.Order, parent);

    /// <summary>The main camera: orthographic, size 3.2 (a 9.6 x 6.4 view), 10 units in front of the scene.</summary>
    public SceneObject Camera(string name = "Main Camera")
    {
        var obj = Scene.Create(name);
        obj.Tag = "MainCamera";
        obj.LocalPosition = new Vector3(0, 0, -10);
        obj.AddComponent<Camera>();
        obj.AddComponent<SceneCamera>();
        return obj;
    }

    /// <summary>A sound cue: an object named after the cue that carries an audio source with its clip.</summary>
    public AudioSource Cue(string name, string clip, bool loop = false, float volume = 1f, SceneObject? parent = null)
    {
        var source = Empty(name, parent: parent).AddComponent<AudioSource>();
        source.Clip = Engine.Assets.Clip(clip);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>A box collider; sized to the sprite unless a size is given.</summary>
    public BoxCollider Collider(SceneObject obj, Vector2? size = null, float depth = 0.2f)
    {
        var collider = obj.AddComponent<BoxCollider>();
        if (size is { } s) collider.Size = new Vector3(s, depth);
        return collider;
    }

    /// <summary>A burst of sparkles from the fx art, from its parent's origin.</summary>
    public ParticleSystem Burst(string name, SceneObject? parent, params Color4[] colors)
    {
        var system = Empty(name, parent: parent).AddComponent<ParticleSystem>();
        system.Sprites = new List<Sprite> { Art("fx/sparkle"), Art("fx/star"), Art("fx/heart"), Art("fx/glitter") };
        if (colors.Length > 0) system.Colors = colors.ToList();
        return system;
    }

    /// <summary>A line of text at a local place.</summary>
    public TextLabel Text(string name, string text, Vector2 at, float size, int order, SceneObject? parent = null)
    {
        var label = Empty(name, at, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.SortingOrder = order;
        return label;
    }
}
