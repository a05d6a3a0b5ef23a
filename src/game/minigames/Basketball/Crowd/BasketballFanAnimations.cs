using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>One fan in the stands: a gentle sway at rest, jumps when cheering, sinks and shakes when booing.</summary>
public sealed class BasketballFanAnimations : Behaviour
{
    public FanAnimation current { get; private set; }
    public float phase { get; set; }
    private Vector3 home;

    protected override void OnStart() => home = Transform.LocalPosition;

    public void Play(FanAnimation animation) => current = animation;

    protected override void Tick()
    {
        phase += Time.DeltaTime;
        Vector3 offset = current switch
        {
            FanAnimation.Happy => new Vector3(0f, MathF.Abs(MathF.Sin(phase * 9f)) * 0.6f, 0f),
            FanAnimation.Sad => new Vector3(MathF.Sin(phase * 14f) * 0.12f, -0.25f, 0f),
            _ => new Vector3(0f, MathF.Sin(phase * 2f) * 0.06f, 0f),
        };
        Transform.LocalPosition = home + offset;
    }
}
