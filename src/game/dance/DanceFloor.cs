using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The dance floor the main room receives as a gift; idle, it breathes gently until a dance starts on it.</summary>
public sealed class DanceFloor : Behaviour
{
    public const float IDLE_SPEED = 2f;
    public const float IDLE_AMOUNT = 0.02f;

    public bool idle { get; private set; }

    public void PlayIdle() => idle = true;

    protected override void Tick()
    {
        if (!idle) return;
        float s = 1f + IDLE_AMOUNT * MathF.Sin(IDLE_SPEED * Time.CurrentTime);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
