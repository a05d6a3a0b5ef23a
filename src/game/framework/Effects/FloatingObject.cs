/*
 * Sets the local height each frame from a sine of the running time, once initDelay has been used
 * up. OnCreate stores the resting position and OnStart applies floatOnIdle.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Bobs its object up and down around where it was placed.</summary>
public sealed class FloatingObject : Behaviour
{
    private Vector3 initLocalPos;
    private float currentDelay;

    public bool floatOnIdle { get; set; } = true;
    public float floatAmplitude { get; set; } = 1f;
    public float floatSpeed { get; set; } = 1f;
    public float initDelay { get; set; }
    public bool isFloating { get; set; }

    protected override void OnCreate() => initLocalPos = Transform.LocalPosition;

    protected override void OnStart() => isFloating = floatOnIdle;

    protected override void Tick()
    {
        if (!isFloating) return;
        if (currentDelay < initDelay)
        {
            currentDelay += Time.DeltaTime;
            return;
        }
        // Computed from the resting height, not the current one, so errors cannot build up;
        // amplitude 1 keeps it within 1 of rest.
        float y = initLocalPos.Y + floatAmplitude * MathF.Sin(floatSpeed * Time.CurrentTime);
        Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }
}
