/*
 * Offsets a transform at random each frame while shakeDuration is above zero, then puts it back at
 * the position stored on activation.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Shakes the camera about where it stood while <see cref="shakeDuration"/> runs down.</summary>
public sealed class CameraShake : Behaviour
{
    public Transform? camTransform { get; set; }
    public float shakeDuration { get; set; }
    public float shakeAmount { get; set; } = 0.7f;
    public float decreaseFactor { get; set; } = 1f;
    public Vector3 originalPos { get; private set; }

    protected override void OnCreate() => camTransform ??= Transform;

    protected override void OnActivate()
    {
        if (camTransform is not null) originalPos = camTransform.LocalPosition;
    }

    protected override void Tick()
    {
        if (camTransform is null) return;
        if (shakeDuration > 0f)
        {
            // Measured from originalPos, not from the last position, so the offsets do not add up.
            camTransform.LocalPosition = originalPos + InsideUnitSphere() * shakeAmount;
            // A factor of 2 makes a duration of 1 last half a second.
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            // Written on each idle frame too, so it undoes moves made elsewhere.
            camTransform.LocalPosition = originalPos;
        }
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            // Draws from a cube and retries outside the sphere: (0.9, 0.9, 0) has squared length
            // 1.62 and is rejected.
            var p = new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(-1f, 1f), RandomSource.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
