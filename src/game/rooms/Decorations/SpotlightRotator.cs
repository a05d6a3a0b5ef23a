/*
 * Swings an object along a sine wave around the z angle read in OnStart; until then Tick does
 * nothing.
 */
using System;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Swings its object about the z angle it started at.</summary>
public class SpotlightRotator : Behaviour
{
    /// <summary>Degrees each way; scene data.</summary>
    public float rotationAmount { get; set; }

    /// <summary>Scene data.</summary>
    public float rotationSpeed { get; set; }

    public float startingRotation { get; private set; }

    public float time { get; private set; }

    protected Transform? objTransform { get; private set; }

    protected override void OnStart()
    {
        objTransform = Transform;
        startingRotation = Transform.LocalEulerAngles.Z;
    }

    protected override void Tick()
    {
        if (objTransform is null) return;
        // A phase in radians, not seconds: it grows only when this runs, so a subclass that skips
        // the call pauses the swing and later resumes it in place.
        time += Time.DeltaTime * rotationSpeed;
        var euler = objTransform.LocalEulerAngles;
        objTransform.LocalEulerAngles = euler with { Z = startingRotation + MathF.Sin(time) * rotationAmount };
    }
}
