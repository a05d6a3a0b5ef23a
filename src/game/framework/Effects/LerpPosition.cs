/*
 * Moves obj in its local space between startPos and a random target, timed by a PingPongLerp.
 * StartWithDelay makes Tick count frame time until the delay is over and then begin the drift if
 * Random was asked for next, while StartRandomLerp begins it at once. Drift picks a new target
 * after each cycle, and lerpState becomes Fixed once lerpCount cycles have run, after which Tick
 * does nothing.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Drifts a rectangle back and forth towards random points inside a bounding rectangle, after an optional delay.</summary>
public sealed class LerpPosition : Behaviour
{
    private readonly PingPongLerp lerp = new();
    private float delayTimer;

    public Vector3 startPos { get; set; }
    public Vector3 endPos { get; private set; }

    /// <summary>Its size bounds the random targets, centred on <see cref="startPos"/>'s origin.</summary>
    public RectTransform? bounds { get; set; }

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? obj { get; set; }

    public float lerpSpeed { get; set; } = 5f;
    public LerpPositionState lerpState { get; private set; } = LerpPositionState.Delay;
    /// <summary>
    /// While this stays Delay the wait leads nowhere: only Random is acted on when the delay runs
    /// out.
    /// </summary>
    public LerpPositionState nextLerpState { get; private set; } = LerpPositionState.Delay;
    public float delayTime { get; private set; }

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

    public void StartWithDelay(float delay, LerpPositionState next)
    {
        delayTime = delay;
        delayTimer = 0f;
        lerpState = LerpPositionState.Delay;
        nextLerpState = next;
    }

    public void StartRandomLerp()
    {
        endPos = RandomTarget();
        lerpState = LerpPositionState.Random;
    }

    public void StartDelayedLerp()
    {
        if (nextLerpState == LerpPositionState.Random) StartRandomLerp();
    }

    protected override void Tick()
    {
        if (lerpState == LerpPositionState.Delay)
        {
            delayTimer += Time.DeltaTime;
            if (delayTimer >= delayTime && nextLerpState == LerpPositionState.Random) StartRandomLerp();
        }
        else if (lerpState == LerpPositionState.Random) Drift();
    }

    private void Drift()
    {
        PingPongStep step = lerp.Advance(Time.DeltaTime * lerpSpeed);
        if (step == PingPongStep.Finished)
        {
            // The count is reached: the object stays where the last cycle left it.
            lerpState = LerpPositionState.Fixed;
            return;
        }
        // Advance has just rewound the timer below zero, so Blend is 0 and the object is at
        // startPos; changing the target here causes no jump.
        if (step == PingPongStep.CycleDone) endPos = RandomTarget();
        if (obj is not null) obj.Transform.LocalPosition = startPos + (endPos - startPos) * lerp.Blend;
    }

    private Vector3 RandomTarget()
    {
        // A 200 by 100 rectangle gives X from -100 to 100 and Y from -50 to 50; without bounds the
        // target is the local origin.
        Vector2 size = bounds?.Size ?? Vector2.Zero;
        return new Vector3(RandomSource.Range(-size.X / 2f, size.X / 2f), RandomSource.Range(-size.Y / 2f, size.Y / 2f), 0f);
    }
}
