using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A first-time item's call for attention: it swells and wobbles a few times, then rests. The owner switches it
/// on to play and off to stop.
/// </summary>
public sealed class ItemAttentionAnimation : Behaviour
{
    /// <summary>Seconds of one wobble and how many play; scene data.</summary>
    public float wobbleTime { get; set; } = 0.6f;

    public int wobbles { get; set; } = 4;

    /// <summary>How much bigger the item grows at the top of a wobble, and how far it tilts, in degrees.</summary>
    public float swell { get; set; } = 0.18f;

    public float tilt { get; set; } = 10f;

    private float played;

    public bool IsPlaying => Enabled && played < wobbleTime * wobbles;

    public void Play()
    {
        played = 0f;
        Enabled = true;
    }

    public void Stop()
    {
        Enabled = false;
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void Tick()
    {
        played += Time.DeltaTime;
        if (!IsPlaying)
        {
            Stop();
            return;
        }
        float phase = played / wobbleTime * MathF.Tau;
        float pulse = MathF.Max(0f, MathF.Sin(phase));
        Transform.LocalScale = new Vector3(1f + swell * pulse, 1f + swell * pulse, 1f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f * MathF.Sin(phase * 2f) * pulse);
    }
}
