using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;
using Color = Gorvan.Engine.Graphics.Color;
using Sprite = Gorvan.Engine.Graphics.Sprite;

namespace Gorvan.Engine.Animation;

/// <summary>A range drawn uniformly, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Draw(Random random) => Max <= Min ? Min : Min + (float)random.NextDouble() * (Max - Min);
}

public readonly record struct ParticleBurst(float Time, int Count);

public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,

    /// <summary>Particles move with the emitter; positions are in its local space.</summary>
    Local,
}

/// <summary>One live particle, as drawing reads it.</summary>
public struct Particle
{
    /// <summary>In the emitter's simulation space (see <see cref="ParticleEmitter.ToWorld"/>).</summary>
    public Vector2 Position { readonly get; internal set; }
    public Vector2 Velocity { readonly get; internal set; }
    public float Size { readonly get; internal set; }
    public Color Color { readonly get; internal set; }
    public Sprite? Sprite { readonly get; internal set; }
    public float Age { readonly get; internal set; }
    public float Lifetime { readonly get; internal set; }
    internal float StartSize;
    internal Color StartColor;
}

/// <summary>
/// Emits particles in bursts and at a rate for one cycle (or looping), moves them under gravity and
/// fades and sizes them over their life. Runs on game time unless told otherwise; <see cref="Simulate"/>
/// moves it by hand, for effects that must play while game time is stopped.
/// </summary>
public sealed class ParticleEmitter : Component, IWorldDrawable
{
    private static int _seedCounter;

    private readonly List<Particle> _particles = new();
    private readonly List<ParticleBurst> _bursts = new();
    private Random _random = new(Interlocked.Increment(ref _seedCounter));
    private bool _emitting;
    private float _cycleTime;
    private int _nextBurst;
    private float _rateCarry;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UseRealTime { get; set; }
    public SimulationSpace Space { get; set; } = SimulationSpace.World;
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }
    public FloatRange Lifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>Direction of emission in degrees (0 = +x, 90 = up), turned with the emitter.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone around <see cref="Direction"/>.</summary>
    public float Spread { get; set; }

    /// <summary>Acceleration in units per second squared, in the simulation space.</summary>
    public Vector2 Gravity { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over the particle's life (0..1).</summary>
    public Curve<Color>? ColorOverLife { get; set; }

    /// <summary>Multiplies the start size over the particle's life (0..1).</summary>
    public Curve<float>? SizeOverLife { get; set; }
    public Sprite? Sprite { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.DefaultName;
    public int OrderInLayer { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;
    public int ParticleCount => _particles.Count;

    /// <summary>The live particles; valid until the emitter next moves.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public bool IsEmitting => _emitting;

    public void SetRandomSeed(int seed) => _random = new Random(seed);

    public ParticleEmitter AddBurst(float time, int count)
    {
        var burst = new ParticleBurst(Math.Max(0f, time), Math.Max(0, count));
        var index = _bursts.FindLastIndex(b => b.Time <= burst.Time) + 1;
        _bursts.Insert(index, burst);
        return this;
    }

    public Vector2 ToWorld(Vector2 position) =>
        Space == SimulationSpace.World ? position : Vector2.Transform(position, Owner.LocalToWorld);

    // ---- control ----

    /// <summary>Starts a new emission cycle unless one is running; live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (!_emitting)
        {
            _emitting = true;
            _cycleTime = 0f;
            _nextBurst = 0;
            _rateCarry = 0f;
        }
        if (withChildren) ForChildren(static e => e.Play(false));
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _emitting = false;
        if (clear) _particles.Clear();
        if (withChildren) ForChildren(e => e.Stop(false, clear));
    }

    public void Clear(bool withChildren = true)
    {
        _particles.Clear();
        if (withChildren) ForChildren(static e => e.Clear(false));
    }

    /// <summary>Emitting or still showing particles (with <paramref name="withChildren"/>, any emitter below counts too).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _particles.Count > 0) return true;
        if (!withChildren) return false;
        foreach (var e in ChildEmitters())
            if (e.IsAlive(false)) return true;
        return false;
    }

    /// <summary>Moves the emitter (and its children) on by <paramref name="seconds"/>, whatever the time scale.</summary>
    public void Simulate(float seconds, bool withChildren = true)
    {
        Advance(seconds);
        if (withChildren) ForChildren(e => e.Advance(seconds));
    }

    protected internal override void OnEnabled()
    {
        if (!PlayOnEnable) return;
        _particles.Clear();
        _emitting = false;
        Play(withChildren: false);
    }

    protected internal override void OnFrame() => Advance(UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private IEnumerable<ParticleEmitter> ChildEmitters()
    {
        foreach (var e in Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            if (e != this) yield return e;
    }

    private void ForChildren(Action<ParticleEmitter> act)
    {
        foreach (var e in ChildEmitters()) act(e);
    }

    /// <summary>Each particle as its sprite (width = size, height by the sprite's aspect) or, without one, a square.</summary>
    public void DrawWorld(WorldDrawContext context)
    {
        if (_particles.Count == 0) return;
        var toScreen = Space == SimulationSpace.Local ? Owner.LocalToWorld * context.WorldToScreen : context.WorldToScreen;
        foreach (ref readonly var p in Particles)
        {
            if (p.Color.A == 0 || p.Size <= 0f) continue;
            var sprite = p.Sprite;
            var width = p.Size;
            var height = sprite is { Region.Width: > 0f } ? p.Size * sprite.Region.Height / sprite.Region.Width : p.Size;
            var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var rect = new RectangleF(p.Position.X - pivot.X * width, p.Position.Y - pivot.Y * height, width, height);
            var quad = Quad.Transform(rect, toScreen);
            if (sprite != null) context.List.AddSprite(sprite.Texture, sprite.Region, quad, p.Color);
            else context.List.AddRect(quad, p.Color);
        }
    }

    // ---- simulation ----

    private void Advance(float seconds)
    {
        if (!(seconds >= 0f)) seconds = 0f;
        AgeParticles(seconds);
        if (_emitting) Emit(seconds);
    }

    private void AgeParticles(float dt)
    {
        if (dt <= 0f || _particles.Count == 0) return;
        var span = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var p = span[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            Shade(ref p);
            span[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Shade(ref Particle p)
    {
        var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        p.Size = p.StartSize * (SizeOverLife?.Evaluate(life) ?? 1f);
        p.Color = ColorOverLife == null ? p.StartColor : p.StartColor * ColorOverLife.Evaluate(life);
    }

    private void Emit(float dt)
    {
        var duration = Math.Max(Duration, 1e-3f);
        // A long step covers at most a few cycles; older ones would have died already.
        for (var cycles = 0; cycles < 4; cycles++)
        {
            var end = _cycleTime + dt;
            var cycleEnd = Math.Min(end, duration);
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= cycleEnd && _bursts[_nextBurst].Time < duration)
                Spawn(_bursts[_nextBurst++].Count);
            _rateCarry += Rate * (cycleEnd - _cycleTime);
            var count = (int)_rateCarry;
            _rateCarry -= count;
            Spawn(count);
            if (end < duration)
            {
                _cycleTime = end;
                return;
            }
            if (!Looping)
            {
                _cycleTime = duration;
                _emitting = false;
                return;
            }
            dt = end - duration;
            _cycleTime = 0f;
            _nextBurst = 0;
        }
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, MaxParticles - _particles.Count);
        if (count <= 0) return;
        var world = Space == SimulationSpace.World;
        var matrix = Owner.LocalToWorld;
        var origin = world ? matrix.Translation : Vector2.Zero;
        var turn = world ? MathF.Atan2(matrix.M12, matrix.M11) : 0f;
        for (var i = 0; i < count; i++)
        {
            var angle = Direction * MathF.PI / 180f + turn
                        + (Spread <= 0f ? 0f : ((float)_random.NextDouble() - 0.5f) * Spread * MathF.PI / 180f);
            var speed = StartSpeed.Draw(_random);
            var p = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(Lifetime.Draw(_random), 1e-4f),
                StartSize = StartSize.Draw(_random),
                StartColor = StartColor,
                Sprite = Sprite,
            };
            Shade(ref p);
            _particles.Add(p);
        }
    }
}
