using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Slides its object to and fro about where it started, so what shows through a mask window keeps changing.</summary>
public sealed class MaskedSlider : Behaviour
{
    private Vector3 home;

    public float Reach { get; set; } = 1.5f;

    protected override void OnStart() => home = Transform.Position;

    protected override void Tick() => Transform.Position = home + new Vector3(MathF.Sin(Time.CurrentTime * 0.8f) * Reach, 0f, 0f);
}
