using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Breathes a transform's scale around 1 for as long as it lives.</summary>
public sealed class UIPulsate : Behaviour
{
    public float frequency { get; set; }
    public float amplitude { get; set; }
    public Transform? objTransform { get; set; }

    protected override void Tick()
    {
        Transform target = objTransform ?? Transform;
        target.LocalScale = new Vector3(1f + amplitude * MathF.Sin(frequency * Time.CurrentTime));
    }
}
