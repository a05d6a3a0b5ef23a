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

    public bool FloatOnIdle { get; set; } = true;
    public float FloatAmplitude { get; set; } = 1f;
    public float FloatSpeed { get; set; } = 1f;
    public float InitDelay { get; set; }
    public bool IsFloating { get; set; }

    protected override void OnCreate() => initLocalPos = Transform.LocalPosition;

    protected override void OnStart() => IsFloating = FloatOnIdle;

    protected override void Tick()
    {
        if (!IsFloating) return;
        if (currentDelay < InitDelay)
        {
            currentDelay += Time.DeltaTime;
            return;
        }
        float y = initLocalPos.Y + FloatAmplitude * MathF.Sin(FloatSpeed * Time.CurrentTime);
        Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }
}
