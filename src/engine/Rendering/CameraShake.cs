using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Shakes its object (a camera) by a noise offset that dies away over the shake's length. The offset is taken
/// back each frame before the next is laid on, so code moving the camera meanwhile is kept.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private const float FREQUENCY = 25f;

    private Vector3 applied;
    private float duration;
    private float remaining;
    private float magnitude;

    public bool IsShaking => remaining > 0f;

    /// <summary>Shakes up to <paramref name="strength"/> world units, fading to rest over <paramref name="seconds"/>.</summary>
    public void Shake(float seconds, float strength)
    {
        duration = remaining = seconds;
        magnitude = strength;
    }

    protected internal override void LateTick()
    {
        Transform.LocalPosition -= applied;
        applied = Vector3.Zero;
        if (remaining <= 0f) return;
        remaining -= Time.DeltaTime;
        if (remaining <= 0f) return;
        float t = Time.CurrentTime * FREQUENCY;
        float fade = remaining / duration;
        applied = new Vector3(Perlin.Noise(t, 0.5f) * 2f - 1f, Perlin.Noise(0.5f, t) * 2f - 1f, 0f) * magnitude * fade;
        Transform.LocalPosition += applied;
    }

    protected internal override void OnDeactivate()
    {
        Transform.LocalPosition -= applied;
        applied = Vector3.Zero;
        remaining = 0f;
    }
}
