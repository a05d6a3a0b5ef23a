using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Swings a weight on a rope from its object's position like a pendulum, and draws the rope to it.</summary>
public sealed class RopeSwing : Behaviour
{
    private const int SEGMENTS = 12;

    public float Length { get; set; } = 2.5f;

    /// <summary>Largest swing either side, in degrees.</summary>
    public float Amplitude { get; set; } = 35f;

    public Transform? Weight { get; set; }

    protected override void LateTick()
    {
        LineRenderer? line = GetComponent<LineRenderer>();
        if (line is null) return;
        float omega = MathF.Sqrt(9.81f / Length);
        float angle = Amplitude * MathF.PI / 180f * MathF.Sin(omega * Time.CurrentTime);
        Vector3 pivot = Transform.Position;
        Vector3 end = pivot + new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f) * Length;
        var points = new Vector3[SEGMENTS + 1];
        for (int i = 0; i <= SEGMENTS; i++)
        {
            float t = (float)i / SEGMENTS;
            // A slight belly that trails the swing keeps the rope from looking like a rod.
            Vector3 sag = new Vector3(-MathF.Sin(angle), 0f, 0f) * 0.15f * MathF.Sin(MathF.PI * t);
            points[i] = Vector3.Lerp(pivot, end, t) + sag;
        }
        line.SetPositions(points);
        if (Weight is not null) Weight.Position = end;
    }
}
