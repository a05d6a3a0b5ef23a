/*
 * Runs one scale animation at a time, chosen by lerpState. The Start methods set the state and its
 * values, and Tick counts any delay and then hands over to the method for that state. Pulses blend
 * between startScale and endScale with PingPongLerp's timing, a custom move damps the current
 * scale towards endScale, and the curve modes add offsets worked out by CurveStep. SetUpMode
 * prepares the custom and curve modes on creation and on activation, so lerpState has to be set
 * before then for their set-up to run.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// Pulses its object's scale: ping-pong cycles towards a slightly bigger scale, random twinkles after a delay, a
/// damped move between two given scales, or offsets from a curve (once, or looping).
/// </summary>
public sealed partial class LerpScale : Behaviour
{
    /// <summary>
    /// Compared with a squared distance, so the move counts as done within 1e-5 of its target.
    /// </summary>
    private const float SAME_SCALE_SQUARED = 1e-10f;

    private readonly PingPongLerp lerp = new();
    /// <summary>
    /// Shared with the curve modes: SetUpCurve zeroes it, so their delay runs again on each
    /// activation.
    /// </summary>
    private float delayTimer;

    public Vector3 customStartScale { get; set; }
    public Vector3 customEndScale { get; set; }
    public Vector3 startScale { get; private set; } = Vector3.One;
    public Vector3 endScale { get; private set; }
    /// <summary>
    /// A new value reaches endScale only through OnCreate or StartCustomLerp; the random twinkles
    /// read it afresh each cycle.
    /// </summary>
    public float scaleIncrease { get; set; } = 0.05f;
    public float pulsateSpeed { get; set; } = 5f;
    public LerpState lerpState { get; set; }
    public float delayTime { get; private set; }
    public float customSpeed { get; set; }

    public int lerpCount
    {
        get => lerp.LerpCount;
        set => lerp.LerpCount = value;
    }

    public float lerpDuration
    {
        get => lerp.LerpDuration;
        set => lerp.LerpDuration = value;
    }

    public int lerpCounter => lerp.LerpCounter;

    /// <summary>A pulse, a delay or a move is under way.</summary>
    public bool IsRunning => lerpState != LerpState.Neutral;

    protected override void OnCreate()
    {
        startScale = Transform.LocalScale;
        endScale = startScale + new Vector3(scaleIncrease);
        SetUpMode(creating: true);
    }

    protected override void OnActivate() => SetUpMode(creating: false);

    protected override void OnDeactivate() => Transform.LocalScale = Vector3.One;

    private void SetUpMode(bool creating)
    {
        switch (lerpState)
        {
            case LerpState.LoopToCurve:
                // OnDeactivate resets the scale to one, so reading it again on activation would
                // lose the scale the object was created with.
                if (creating) startScale = Transform.LocalScale;
                SetUpCurve();
                break;
            case LerpState.ScaleToCurve:
                startScale = Vector3.Zero;
                // CurveStep adds its offset to the current scale, so from zero the scale equals
                // the smoothed curve value.
                Transform.LocalScale = Vector3.Zero;
                isComplete = false;
                SetUpCurve();
                break;
            case LerpState.CustomScale:
                startScale = customStartScale;
                endScale = customEndScale;
                Transform.LocalScale = startScale;
                break;
        }
    }

    public void StartLerp()
    {
        lerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void StartRandomScaleLerp()
    {
        lerpState = LerpState.RandomScale;
        lerp.Restart();
    }

    /// <summary>Hides the object until the delay has passed, then twinkles with random end scales.</summary>
    public void StartLerp(float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        delayTime = delay;
        delayTimer = 0f;
        lerp.Restart();
        lerpState = LerpState.Delay;
    }

    public void StartCustomLerp(LerpState lerpState, float pulsateSpeed, int pulsateCount, float scaleIncrease, float delay)
    {
        this.pulsateSpeed = pulsateSpeed;
        delayTime = delay;
        this.lerpState = lerpState;
        lerpCount = pulsateCount;
        this.scaleIncrease = scaleIncrease;
        // Built from the stored startScale, not the current scale, so repeated calls do not add
        // up.
        endScale = startScale + new Vector3(scaleIncrease);
        delayTimer = 0f;
    }

    public void StartCustomlerp(Vector3 start, Vector3 end, float delay)
    {
        delayTime = delay;
        startScale = start;
        endScale = end;
        lerpState = LerpState.CustomScale;
    }

    /// <summary>Stops; the scale stays where the last frame put it.</summary>
    public void EndLerp()
    {
        lerp.Clear();
        lerpState = LerpState.Neutral;
    }

    protected override void Tick()
    {
        switch (lerpState)
        {
            case LerpState.Lerp:
                if (DelayPassed()) Pulse(randomEnd: false);
                break;
            case LerpState.Delay:
                delayTimer += Time.DeltaTime;
                if (delayTimer >= delayTime) StartRandomScaleLerp();
                break;
            case LerpState.RandomScale:
                Pulse(randomEnd: true);
                break;
            case LerpState.CustomScale:
                if (DelayPassed()) MoveToCustomScale();
                break;
            case LerpState.ScaleToCurve:
                if (DelayPassed()) ScaleToCurveOnce();
                break;
            case LerpState.LoopToCurve:
                if (DelayPassed()) LoopToCurve();
                break;
        }
    }

    private bool DelayPassed()
    {
        delayTimer += Time.DeltaTime;
        // Stays true once reached, since the timer keeps counting; a delay of 0 passes on the
        // first tick.
        return delayTimer >= delayTime;
    }

    private void MoveToCustomScale()
    {
        // Restarting the speed every frame keeps the move brisk instead of easing in from rest.
        var velocity = new Vector3(customSpeed);
        // customSpeed serves twice: as the velocity on each axis and as the smoothing time.
        Transform.LocalScale = SmoothDamp.Vector(Transform.LocalScale, endScale, ref velocity, customSpeed);
        if (Vector3.DistanceSquared(Transform.LocalScale, endScale) < SAME_SCALE_SQUARED) EndLerp();
    }

    private void Pulse(bool randomEnd)
    {
        PingPongStep step = lerp.Advance(Time.DeltaTime * pulsateSpeed);
        if (step == PingPongStep.Finished)
        {
            EndLerp();
            return;
        }
        // The timer has just been rewound, so the end changes while Blend is 0. From a start of 1
        // and an increase of 0.05 the new end lies between -0.21 and 0.21, which shrinks the
        // object almost to nothing at full blend.
        if (step == PingPongStep.CycleDone && randomEnd)
            endScale = (startScale + new Vector3(scaleIncrease)) * RandomSource.Range(-0.2f, 0.2f);
        Transform.LocalScale = startScale + (endScale - startScale) * lerp.Blend;
    }
}
