using System.Drawing;
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Particles;

/// <summary>
/// Bursts of small sprites that fly out from the object, turn, fall and fade. Play emits a burst (and
/// keeps emitting for <see cref="EmitDuration"/> seconds when that is set); it is playing while it
/// emits or any particle lives. Particles live in world space, so they stay where they were thrown.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> _particles = new();
    private float _emitLeft;
    private float _emitCarry;

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public Color4 Color;
        public Sprite Sprite;
    }

    /// <summary>The sprites to throw; each particle picks one.</summary>
    public List<Sprite> Sprites { get; set; } = new();
    public List<Color4> Colors { get; set; } = new() { Color4.White };
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while emitting after the burst.</summary>
    public float EmitRate { get; set; }
    public float EmitDuration { get; set; }

    public float LifeMin { get; set; } = 0.6f;
    public float LifeMax { get; set; } = 1.2f;
    public float SpeedMin { get; set; } = 1.5f;
    public float SpeedMax { get; set; } = 3.5f;

    /// <summary>Direction of throw in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;

    /// <summary>Size multiplier of the sprite.</summary>
    public float SizeMin { get; set; } = 0.6f;
    public float SizeMax { get; set; } = 1.2f;

    /// <summary>World units per second squared, downward.</summary>
    public float Gravity { get; set; } = 2f;

    /// <summary>Half-size of the rectangle the particles start in.</summary>
    public Vector2 EmitArea { get; set; }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; } = 60;

    public bool IsPlaying => _emitLeft > 0 || _particles.Count > 0;
    public int LiveCount => _particles.Count;

    public void Play()
    {
        _emitLeft = EmitDuration;
        _emitCarry = 0;
        for (int i = 0; i < BurstCount; i++) Emit();
    }

    public void Stop()
    {
        _emitLeft = 0;
        _particles.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        float dt = Engine.Time.DeltaTime;
        if (_emitLeft > 0)
        {
            _emitLeft -= dt;
            _emitCarry += EmitRate * dt;
            while (_emitCarry >= 1) { Emit(); _emitCarry -= 1; }
        }
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            p.Velocity += new Vector2(0, -Gravity * dt);
            p.Velocity *= MathF.Max(0, 1 - 1.5f * dt); // a little air drag so bursts settle softly
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            _particles[i] = p;
        }
    }

    private void Emit()
    {
        if (Sprites.Count == 0) return;
        var random = Engine.EffectsRandom;
        float angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
        float speed = random.Range(SpeedMin, SpeedMax);
        var origin = Owner.Position;
        _particles.Add(new Particle
        {
            Position = new Vector2(origin.X + random.Range(-EmitArea.X, EmitArea.X), origin.Y + random.Range(-EmitArea.Y, EmitArea.Y)),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = random.Range(LifeMin, LifeMax),
            Size = random.Range(SizeMin, SizeMax),
            Angle = random.Range(0f, 360f),
            Spin = random.Range(-180f, 180f),
            Color = Colors[random.Range(0, Colors.Count)],
            Sprite = Sprites[random.Range(0, Sprites.Count)],
        });
    }

    /// <summary>
    /// A live particle (index 0 to <see cref="LiveCount"/>) as a sprite: particles pop in, then shrink
    /// and fade out over their last third.
    /// </summary>
    internal DrawItem DrawItem(int index)
    {
        var p = _particles[index];
        float t = p.Age / p.Life;
        float grow = MathF.Min(1, t * 8);
        float fade = t < 0.66f ? 1 : (1 - t) / 0.34f;
        float s = p.Size * grow * (0.6f + 0.4f * fade);
        var m = Matrix3x2.CreateScale(p.Sprite.Width * s, p.Sprite.Height * s)
                * Matrix3x2.CreateRotation(p.Angle * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(p.Position);
        return new DrawItem(p.Sprite, null, m, p.Color with { A = p.Color.A * fade }, new RectangleF(0, 0, 1, 1), false);
    }
}
