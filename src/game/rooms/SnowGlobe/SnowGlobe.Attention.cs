/*
 * Runs the full globe's call for attention: rounds of shaking, then rounds of pulsing, over and
 * over. SetAsReadyToExplode starts AttentionCycle, which waits on ShakeRounds and PulseRounds in
 * turn and checks between cycles whether the globe is still full, active and not bursting. The
 * attention field holds the running routine, and each starter stops that one first, so two cycles
 * don't fight over rotation and scale.
 */
using System.Collections;
using Engine.Audio;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class SnowGlobe
{
    public const int SHAKE_ROUNDS = 3;
    public const float SETTLE_TIME = 0.2f;
    public const float ATTENTION_PAUSE = 0.5f;
    public const float PULSE_SCALE = 1.1f;
    public const float PULSE_HALF_TIME = 0.25f;
    public const int PULSES = 4;
    public const int HEARD_CYCLES = 2;

    private Routine? attention;

    /// <summary>Full: the timer text goes and the globe shakes and pulses for attention until it is tapped.</summary>
    public void SetAsReadyToExplode()
    {
        if (timerText is not null) timerText.Text = "";
        // AttentionCycle checks this flag before its first round, so it has to be set before the
        // routine starts.
        isReadyToExplode = true;
        snowParticles?.Stop();
        AnalyticsTracker.TrackSnowGlobeFilled();
        if (attention is not null) StopRoutine(attention);
        attention = StartRoutine(AttentionCycle());
    }

    /// <summary>
    /// On a globe that isn't full the cycle's condition fails at once, so nothing moves.
    /// </summary>
    public void Shake()
    {
        if (attention is not null) StopRoutine(attention);
        attention = StartRoutine(AttentionCycle());
    }

    public void Pulsate()
    {
        if (attention is not null) StopRoutine(attention);
        attention = StartRoutine(PulsateThenShake());
    }

    private IEnumerator AttentionCycle()
    {
        while (isReadyToExplode && !IsSequenceActive && GameObject.ActiveInHierarchy)
        {
            yield return ShakeRounds();
            yield return PulseRounds();
        }
        attention = null;
    }

    private IEnumerator PulsateThenShake()
    {
        yield return PulseRounds();
        yield return AttentionCycle();
    }

    private IEnumerator ShakeRounds()
    {
        Tweens.Cancel(GameObject);
        // The glow's strength as a fraction of its initial alpha. The tiny floor avoids a division
        // by zero, and without a glow image the result is 0.
        float glowAtStart = glow?.Color.A / System.MathF.Max(initGlowColor.A, 1e-4f) ?? 0f;
        for (int round = 0; round < SHAKE_ROUNDS; round++)
        {
            // Only round 0 counts, so the counter rises once per cycle; in the third it passes
            // HEARD_CYCLES and both shakes and pulses fall silent until ResetSnowGlobe.
            PlaySfx(shakeSfx, SoundController.DRAWN_PITCH, round == 0);
            Tween left = TurnTo(-ROTATION_AMOUNT, SHAKE_TIME);
            if (round == 0) left.OnUpdate(v => UpdateGlow(glowAtStart - (1f - v)));
            yield return new WaitForSeconds(SHAKE_TIME);
            TurnTo(ROTATION_AMOUNT, SHAKE_TIME);
            yield return new WaitForSeconds(SHAKE_TIME);
        }
        TurnTo(0f, SETTLE_TIME);
        yield return new WaitForSeconds(SETTLE_TIME + ATTENTION_PAUSE);
    }

    private IEnumerator PulseRounds()
    {
        Tweens.Cancel(GameObject);
        // Eight legs of 0.25 s, out and back, last 2 s, matching the four waits of 0.5 s below, so
        // each pulse gets its sound.
        Tweens.Value(GameObject, 1f, PULSE_SCALE, PULSE_HALF_TIME, v =>
        {
            Transform.LocalScale = new System.Numerics.Vector3(v, v, 1f);
            UpdateGlow(v);
        }).SetLoops(PULSES * 2, LoopType.PingPong);
        for (int i = 0; i < PULSES; i++)
        {
            PlaySfx(pulsateSfx, 1f, false);
            yield return new WaitForSeconds(2f * PULSE_HALF_TIME);
        }
        Tweens.Cancel(GameObject);
        yield return new WaitForSeconds(ATTENTION_PAUSE);
    }

    private Tween TurnTo(float z, float time)
    {
        // Takes the signed angle, so the globe turns the short way: 348 degrees is read as -12,
        // and a turn to 12 covers 24 degrees.
        float from = Engine.Maths.Angles.DeltaAngle(0f, Transform.LocalEulerAngles.Z);
        return Tweens.Value(GameObject, from, z, time, v => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v });
    }

    /// <summary>Only the first two attention cycles are heard; each sound stops the one before.</summary>
    private void PlaySfx(AudioClip? clip, float pitch, bool count)
    {
        if (count) notifySoundsCounter++;
        if (notifySoundsCounter > HEARD_CYCLES) return;
        SoundController.StopSound(audioSource);
        audioSource = SoundController.PlaySound(clip, false, 0f, 1f, pitch);
    }
}
