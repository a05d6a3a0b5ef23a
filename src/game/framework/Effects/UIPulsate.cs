using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Breathes a transform's scale around 1 for as long as it lives.</summary>
public sealed class UIPulsate : Behaviour
{
    public float Frequency { get; set; }
    public float Amplitude { get; set; }
    public Transform? ObjTransform { get; set; }

    protected override void Tick()
    {
        Transform target = ObjTransform ?? Transform;
        target.LocalScale = new Vector3(1f + Amplitude * MathF.Sin(Frequency * Time.CurrentTime));
    }
}
