using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Emits and draws particles as soft dots. Simulated once a frame after <c>LateTick</c> in scaled time. Play,
/// stop and clear reach the emitters of child objects too (child emitters) unless told otherwise.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = new();

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts by itself the first frame after it is created, unless played or stopped before.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between play and the first particle.</summary>
    public float StartDelay { get; set; }

    /// <summary>A looping emitter starts as if it had already run one cycle.</summary>
    public bool Prewarm { get; set; }

    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;

    /// <summary>0..1: each particle's speed is drawn between StartSpeed × (1 − spread) and StartSpeed.</summary>
    public float SpeedSpread { get; set; }
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Radians about z given to new particles.</summary>
    public float StartRotation { get; set; }

    /// <summary>Radians about y given to new particles: facing away (cosine below 0) draws them mirrored.</summary>
    public float StartRotationY { get; set; }

    /// <summary>Degrees (Euler x, y, z) the emission cone is turned by, on top of the object's rotation.</summary>
    public Vector3 ShapeRotation { get; set; }

    /// <summary>Multiplies each particle's size by the curve at its age (0 at birth, 1 at death); none keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Fraction of their speed particles lose per second, so a burst spreads and then drifts.</summary>
    public float Damping { get; set; }

    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>Multiplies 9.81 units/s² downwards.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public int MaxParticles { get; set; } = 500;

    /// <summary>Half-angle in degrees of the cone, about the object's up, particles leave in; 180 is every way.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Particles move with the object (positions are local to it).</summary>
    public bool LocalSpace { get; set; }

    /// <summary>Particles fade out over their life.</summary>
    public bool FadeOut { get; set; } = true;

    public Texture Texture { get; set; } = ParticleSprites.SoftDot;

    public ParticleStopAction StopAction { get; set; }

    /// <summary>Emitting, or still showing particles after it stopped emitting.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>Makes an emitter from a template at a world point and plays it.</summary>
    public static ParticleEmitter SpawnAt(Template template, Vector3 position, Transform? parent = null)
    {
        GameObject obj = GameObject.Instantiate(template, position, parent);
        obj.Transform.Position = position;
        ParticleEmitter emitter = obj.GetComponentInChildren<ParticleEmitter>()
            ?? throw new InvalidOperationException($"Template '{obj.Name}' has no ParticleEmitter.");
        emitter.Play();
        return emitter;
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, e => e.PlaySelf());

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting) =>
        ForEach(withChildren, e => e.StopSelf(behavior));

    public void Clear(bool withChildren = true) => ForEach(withChildren, e => e.particles.Clear());

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(NewParticle());
    }

    /// <summary>Copies live particles into <paramref name="into"/>; returns how many.</summary>
    public int GetParticles(Particle[] into)
    {
        int n = Math.Min(into.Length, particles.Count);
        particles.CopyTo(0, into, 0, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="count"/> of <paramref name="from"/>.</summary>
    public void SetParticles(Particle[] from, int count)
    {
        particles.Clear();
        for (int i = 0; i < Math.Min(count, from.Length); i++)
            if (from[i].RemainingLifetime > 0f) particles.Add(from[i]);
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> act)
    {
        if (!withChildren)
        {
            act(this);
            return;
        }
        foreach (ParticleEmitter e in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) act(e);
    }

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<ParticleSystems>().Register(this);
    }

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        foreach (Particle p in particles)
        {
            Vector3 world = LocalSpace ? Transform.TransformPoint(p.Position) : p.Position;
            Vector2 centre = camera.WorldToScreen(world);
            float age = p.Lifetime > 0f ? 1f - p.RemainingLifetime / p.Lifetime : 0f;
            float half = p.Size * (SizeOverLifetime?.Evaluate(age) ?? 1f) * ppu / 2f;
            float cos = MathF.Cos(p.Rotation) * half, sin = MathF.Sin(p.Rotation) * half;
            Vector2 right = new(cos, sin), up = new(-sin, cos);
            Color color = FadeOut && p.Lifetime > 0f ? p.Color * new Color(1f, 1f, 1f, p.RemainingLifetime / p.Lifetime) : p.Color;
            float u0 = MathF.Cos(p.RotationY) < 0f ? 1f : 0f, u1 = 1f - u0;
            builder.AddQuad(Texture, centre - right - up, centre + right - up, centre + right + up, centre - right + up,
                new Vector2(u0, 1), new Vector2(u1, 1), new Vector2(u1, 0), new Vector2(u0, 0), color.ToColor32());
        }
    }
}
