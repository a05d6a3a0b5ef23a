using System;
using Engine.Animation;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// One running change over time, created through <see cref="Tweens"/> and configured by chaining. It starts with the
/// frame after it was made, waits its delay, then plays its loops; it stops quietly when its object is destroyed,
/// and stops for good, reported once, when a call of the game's for it throws (as a routine does).
/// </summary>
public abstract class Tween
{
    private float delay;
    private float delayLeft;
    private int loops = 1;
    private int legsDone;
    private bool started;
    private float elapsed;
    private Ease ease = Ease.Linear;
    private Curve? curve;
    private Action<float>? onUpdate;
    private Action? onComplete;

    protected Tween(GameObject? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>Unique among the host's tweens; cancel and query by it.</summary>
    public int Id { get; internal set; }

    /// <summary>The object the tween belongs to, or null for a free value tween.</summary>
    public GameObject? Target { get; }

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; protected set; }

    public LoopType LoopType { get; private set; }

    /// <summary>Plays in all, -1 for forever.</summary>
    protected int Loops => loops;
    public bool Unscaled { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsCancelled { get; private set; }

    /// <summary>Stopped because its start value, setter, update or completion call threw; a sequence holding it stops too.</summary>
    public bool IsFailed { get; private set; }

    public bool IsAlive => !IsFinished && !IsCancelled && !IsFailed;

    internal int CreatedFrame { get; set; }
    internal bool InSequence { get; set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>Eases by a curve over 0..1 instead of a named easing.</summary>
    public Tween SetEase(Curve value)
    {
        curve = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (a ping-pong leg each way counts once); -1 forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, so it plays while the time scale is 0.</summary>
    public Tween SetUnscaled(bool value = true)
    {
        Unscaled = value;
        return this;
    }

    /// <summary>Called after every step with the play's linear progress 0..1.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Called once when the last loop ends; not when the tween is cancelled or its object destroyed.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public void Cancel() => IsCancelled = true;

    /// <summary>Advances by <paramref name="dt"/>; returns the time left over once finished, or -1 while playing.</summary>
    internal virtual float Step(float dt)
    {
        if (!IsAlive) return dt;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return -1f;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started)
        {
            started = true;
            Begin();
            if (IsFailed) return dt;
        }
        elapsed += dt;
        while (Duration <= 0f || elapsed >= Duration)
        {
            legsDone++;
            bool last = Duration <= 0f || loops > 0 && legsDone >= loops;
            if (last)
            {
                Show(LoopType == LoopType.PingPong && legsDone % 2 == 0 ? 0f : 1f, 1f);
                if (IsFailed) return dt;
                return Finish(Math.Max(0f, elapsed - Duration));
            }
            elapsed -= Duration;
        }
        bool backwards = LoopType == LoopType.PingPong && legsDone % 2 == 1;
        float linear = elapsed / Duration;
        Show(backwards ? 1f - linear : linear, linear);
        return IsFailed ? dt : -1f;
    }

    /// <summary>Puts the tween back to before its first step, for sequences that loop.</summary>
    internal virtual void Rewind()
    {
        started = false;
        elapsed = 0f;
        legsDone = 0;
        delayLeft = delay;
        IsFinished = false;
    }

    /// <summary>Stops the tween for good: a call of the game's for it threw and was reported.</summary>
    private protected void Fail() => IsFailed = true;

    /// <summary>Takes the start value, once the delay has passed; every loop plays from this value.</summary>
    protected abstract void Begin();

    /// <summary>Shows the eased position 0..1 (beyond it for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    protected float Finish(float leftover)
    {
        IsFinished = true;
        if (onComplete is not null && !Isolation.Run(onComplete, Target, "Tween.OnComplete")) Fail();
        return leftover;
    }

    private void Show(float position, float progress)
    {
        Apply(curve?.Evaluate(position) ?? EaseFunctions.Evaluate(ease, position));
        if (!IsFailed && onUpdate is not null && !Isolation.Run(onUpdate, progress, Target, "Tween.OnUpdate")) Fail();
    }
}
