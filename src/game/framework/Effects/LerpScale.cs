using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// Pulses its object's scale: ping-pong cycles towards a slightly bigger scale, random twinkles after a delay, or a
/// damped move between two given scales.
/// </summary>
public sealed class LerpScale : Behaviour
{
    private readonly PingPongLerp lerp = new();
    private float delayTimer;

    public Vector3 CustomStartScale { get; set; }
    public Vector3 CustomEndScale { get; set; }
    public Vector3 StartScale { get; private set; } = Vector3.One;
    public Vector3 EndScale { get; private set; }
    public float ScaleIncrease { get; set; } = 0.05f;
    public float PulsateSpeed { get; set; } = 5f;
    public LerpState LerpState { get; set; }
    public float DelayTime { get; private set; }
    public float CustomSpeed { get; set; }

    public int LerpCount
    {
        get => lerp.LerpCount;
        set => lerp.LerpCount = value;
    }

    public float LerpDuration
    {
        get => lerp.LerpDuration;
        set => lerp.LerpDuration = value;
    }

    public int LerpCounter => lerp.LerpCounter;

    /// <summary>A pulse, a delay or a move is under way.</summary>
    public bool IsRunning => LerpState != LerpState.Neutral;

    protected override void OnCreate()
    {
        StartScale = Transform.LocalScale;
        EndScale = StartScale + new Vector3(ScaleIncrease);
        SetUpMode();
    }

    protected override void OnActivate() => SetUpMode();

    protected override void OnDeactivate() => Transform.LocalScale = Vector3.One;

    private void SetUpMode()
    {
        if (LerpState != LerpState.CustomScale) return;
        StartScale = CustomStartScale;
        EndScale = CustomEndScale;
        Transform.LocalScale = StartScale;
    }

    public void StartLerp()
    {
        LerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void StartRandomScaleLerp()
    {
        LerpState = LerpState.RandomScale;
        lerp.Restart();
    }

    /// <summary>Hides the object until the delay has passed, then twinkles with random end scales.</summary>
    public void StartLerp(float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        DelayTime = delay;
        delayTimer = 0f;
        lerp.Restart();
        LerpState = LerpState.Delay;
    }

    public void StartCustomLerp(LerpState lerpState, float pulsateSpeed, int pulsateCount, float scaleIncrease, float delay)
    {
        PulsateSpeed = pulsateSpeed;
        DelayTime = delay;
        LerpState = lerpState;
        LerpCount = pulsateCount;
        ScaleIncrease = scaleIncrease;
        EndScale = StartScale + new Vector3(scaleIncrease);
        delayTimer = 0f;
    }

    public void StartCustomlerp(Vector3 start, Vector3 end, float delay)
    {
        DelayTime = delay;
        StartScale = start;
        EndScale = end;
        LerpState = LerpState.CustomScale;
    }

    /// <summary>Stops; the scale stays where the last frame put it.</summary>
    public void EndLerp()
    {
        lerp.Clear();
        LerpState = LerpState.Neutral;
    }

    protected override void Tick()
    {
        switch (LerpState)
        {
            case LerpState.Lerp:
                if (DelayPassed()) Pulse(randomEnd: false);
                break;
            case LerpState.Delay:
                delayTimer += Time.DeltaTime;
                if (delayTimer >= DelayTime) StartRandomScaleLerp();
                break;
            case LerpState.RandomScale:
                Pulse(randomEnd: true);
                break;
        }
    }

    private bool DelayPassed()
    {
        delayTimer += Time.DeltaTime;
        return delayTimer >= DelayTime;
    }

    private void Pulse(bool randomEnd)
    {
        PingPongStep step = lerp.Advance(Time.DeltaTime * PulsateSpeed);
        if (step == PingPongStep.Finished)
        {
            EndLerp();
            return;
        }
        if (step == PingPongStep.CycleDone && randomEnd)
            EndScale = (StartScale + new Vector3(ScaleIncrease)) * RandomSource.Range(-0.2f, 0.2f);
        Transform.LocalScale = StartScale + (EndScale - StartScale) * lerp.Blend;
    }
}
