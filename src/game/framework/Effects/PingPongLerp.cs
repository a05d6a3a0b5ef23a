using System;

namespace Zephlings;

/// <summary>
/// The timing the pulses and flashes share: a timer from <see cref="DefaultTimer"/> whose blend rises from 0 to 1
/// and falls back; one cycle is <see cref="PING_PONG"/> × <see cref="LerpDuration"/> timer units, and the effect
/// ends after <see cref="LerpCount"/> cycles (0: never).
/// </summary>
public sealed class PingPongLerp
{
    public const float PING_PONG = 2f;

    public float DefaultTimer { get; set; } = -0.01f;
    public float LerpDuration { get; set; } = 1f;
    public int LerpCount { get; set; } = 1;
    public float LerpTimer { get; private set; } = -0.01f;
    public int LerpCounter { get; private set; }

    /// <summary>0..1, rising while the timer goes from 0 to 1 and falling back while it goes from 1 to 2.</summary>
    public float Blend => Math.Clamp(PingPong(LerpTimer), 0f, 1f);

    public void Restart() => LerpTimer = DefaultTimer;

    /// <summary>Back to the first cycle.</summary>
    public void Clear()
    {
        LerpCounter = 0;
        LerpTimer = DefaultTimer;
    }

    /// <summary>Moves the timer on; <see cref="PingPongStep.Finished"/> once the last cycle has run.</summary>
    public PingPongStep Advance(float units)
    {
        LerpTimer += units;
        if (LerpTimer <= PING_PONG * LerpDuration) return PingPongStep.Running;
        LerpTimer = DefaultTimer;
        LerpCounter++;
        return LerpCount != 0 && LerpCounter >= LerpCount ? PingPongStep.Finished : PingPongStep.CycleDone;
    }

    private static float PingPong(float t)
    {
        if (t < 0f) return t;
        float within = t % 2f;
        return within <= 1f ? within : 2f - within;
    }
}
