/*
 * Each Tick sets the emitter's start rotation to the opposite of the parent's z angle, using the
 * parent found on the first Tick that has a target.
 */
using System;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>Keeps new particles upright under a rotating parent.</summary>
public sealed class AutoRotateParticles : Behaviour
{
    private Transform? parent;
    private bool parentLookedUp;

    public ParticleEmitter? target { get; set; }

    protected override void Tick()
    {
        if (target is null) return;
        if (!parentLookedUp)
        {
            parent = Transform.Parent;
            parentLookedUp = true;
        }
        if (parent is null) return;
        // Degrees become radians: a parent at 90 gives about -1.571.
        target.StartRotation = -parent.LocalEulerAngles.Z * MathF.PI / 180f;
    }
}
