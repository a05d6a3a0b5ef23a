/*
 * Runs the emitter through time. Advance is the per-step entry: it starts the emitter if needed,
 * calls Simulate, and reports when the last particle is gone. Simulate ages live particles first,
 * then adds those due from the steady rate and from bursts. IsEmitting covers making new
 * particles, while IsPlaying lasts until the remaining ones have died.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float PREWARM_STEP = 1f / 30f;
    private const float GRAVITY = 9.81f;

    private float cycleTime;
    private float delayLeft;
    /// <summary>
    /// The fraction of a particle still owed: 2.5 due emits 2 and carries 0.5 to the next step.
    /// </summary>
    private float emissionDebt;
    /// <summary>
    /// Set by the first play, stop or advance, so a stop before the first Advance keeps PlayOnAwake
    /// from starting it.
    /// </summary>
    private bool touched;
    private bool atCycleStart;

    private void PlaySelf()
    {
        touched = true;
        if (IsEmitting) return;
        IsPlaying = IsEmitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        atCycleStart = true;
        delayLeft = StartDelay;
        // Prewarming applies only to loops; it skips the start delay and simulates one whole cycle
        // at once.
        if (!Prewarm || !Loop) return;
        delayLeft = 0f;
        for (float t = 0f; t < Duration; t += PREWARM_STEP) Simulate(PREWARM_STEP);
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        touched = true;
        // IsPlaying stays set so that Advance keeps ageing the particles left and can report the
        // end.
        IsEmitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) particles.Clear();
    }

    /// <summary>Moves the emitter on by <paramref name="dt"/>; true in the frame it comes to a stop.</summary>
    internal bool Advance(float dt)
    {
        if (!touched)
        {
            touched = true;
            if (PlayOnAwake) PlaySelf();
        }
        if (!IsPlaying) return false;
        Simulate(dt);
        if (IsEmitting || particles.Count > 0) return false;
        IsPlaying = false;
        return true;
    }

    private void Simulate(float dt)
    {
        // Ageing comes before emission, so new particles do not lose lifetime in the step that
        // makes them.
        Age(dt);
        if (!IsEmitting) return;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // Only time past the delay emits: 0.02 left and a step of 0.05 leave 0.03.
            dt = -delayLeft;
        }
        emissionDebt += EmissionRate * dt;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
        float to = cycleTime + dt;
        FireBursts(cycleTime, Math.Min(to, Duration));
        cycleTime = to;
        if (cycleTime < Duration) return;
        if (!Loop)
        {
            IsEmitting = false;
            return;
        }
        // The overshoot carries over: with Duration 1, reaching 1.03 restarts at 0.03 and fires
        // bursts from 0 to 0.03.
        cycleTime -= Duration;
        atCycleStart = true;
        FireBursts(0f, cycleTime);
    }

    /// <summary>Bursts due in (from, to] of the cycle, and at its very start once.</summary>
    private void FireBursts(float from, float to)
    {
        // The range leaves out its start so that adjoining steps do not fire a burst twice;
        // atCycleStart lets in one at exactly 0.
        foreach (ParticleBurst burst in Bursts)
            if ((burst.Time > from || (atCycleStart && burst.Time == from)) && burst.Time <= to) Emit(burst.Count);
        atCycleStart = false;
    }

    private void Age(float dt)
    {
        Vector3 gravity = new(0f, -GRAVITY * GravityModifier * dt, 0f);
        // Goes backwards so that RemoveAt does not shift particles still to be visited.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity;
            // The floor of 0 stops strong damping from reversing the velocity.
            if (Damping > 0f) p.Velocity *= MathF.Max(0f, 1f - Damping * dt);
            p.Position += p.Velocity * dt;
            // Particle is a struct, so the changed copy must be written back.
            particles[i] = p;
        }
    }

    private Particle NewParticle()
    {
        // The spread is to either side of up, so 180 covers the full circle.
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f;
        float angle = RandomSource.Range(-spread, spread);
        Vector3 direction = new(MathF.Sin(angle), MathF.Cos(angle), 0f);
        if (ShapeRotation != Vector3.Zero) direction = Vector3.Transform(direction, EulerMath.FromEuler(ShapeRotation));
        float around = RandomSource.Range(0f, MathF.Tau);
        Vector3 offset = SpawnRadius > 0f ? new Vector3(MathF.Cos(around), MathF.Sin(around), 0f) * RandomSource.Range(0f, SpawnRadius) : Vector3.Zero;
        // In local space, position and direction stay relative to the emitter; otherwise its
        // current placement is built in and later moves do not carry the particle along.
        if (!LocalSpace)
        {
            direction = Vector3.Transform(direction, Transform.Rotation);
            offset += Transform.Position;
        }
        return new Particle
        {
            Position = offset,
            Velocity = direction * StartSpeed * (1f - Math.Clamp(SpeedSpread, 0f, 1f) * RandomSource.Value),
            Color = StartColor.Sample(RandomSource.Value),
            Size = StartSize,
            Rotation = StartRotation,
            RotationY = StartRotationY,
            Lifetime = StartLifetime,
            RemainingLifetime = StartLifetime,
        };
    }
}
