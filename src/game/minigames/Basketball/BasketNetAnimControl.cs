using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>The basket's net jitters a few degrees either way, easing toward a new angle every <see cref="smoothTime"/>.</summary>
public sealed class BasketNetAnimControl : Behaviour
{
    public float rotation { get; set; } = 5f;

    public float finalRotation { get; set; } = 5f;

    public float smoothTime { get; set; } = 0.2f;

    /// <summary>The guide holding the angle the net eases toward; scene data.</summary>
    public Transform? fakeTransf { get; set; }

    private float smoothAngleVelocity;
    private float timer;

    /// <summary>Points the guide along <paramref name="dir"/>, scaled as the court's shots are.</summary>
    public void Direction(Vector2 dir)
    {
        if (fakeTransf is null) return;
        var up = new Vector3(-3f * dir.X, -3f * dir.Y, 0f);
        float degrees = MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
        fakeTransf.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    protected override void OnStart()
    {
        if (fakeTransf is not null) fakeTransf.LocalEulerAngles = new Vector3(0f, 0f, rotation);
    }

    protected override void Tick()
    {
        if (fakeTransf is null) return;
        float current = Transform.LocalEulerAngles.Z;
        float angle = SmoothDamp.Angle(current, fakeTransf.LocalEulerAngles.Z, ref smoothAngleVelocity, smoothTime);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        timer += Time.DeltaTime;
        if (timer < smoothTime) return;
        finalRotation = -(rotation + RandomSource.Range(-2, 3));
        fakeTransf.LocalEulerAngles = new Vector3(0f, 0f, finalRotation);
        timer = 0f;
    }
}
