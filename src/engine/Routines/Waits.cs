using System;

namespace Engine.Routines;

/// <summary>Something a routine can yield to wait on. Waits are immutable, so one instance can be shared.</summary>
public abstract class Wait
{
}

/// <summary>Waits for seconds of scaled time.</summary>
public sealed class WaitForSeconds : Wait
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits for seconds of real time, ignoring the time scale.</summary>
public sealed class WaitForRealSeconds : Wait
{
    public WaitForRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits until the condition holds, tested once per frame.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Waits while the condition holds, tested once per frame.</summary>
public sealed class WaitWhile : Wait
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Resumes at the end of this frame, after the draw list is built.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static WaitForEndOfFrame Instance { get; } = new();
}

/// <summary>Resumes in the next frame; the same as yielding null.</summary>
public sealed class WaitForNextFrame : Wait
{
    public static WaitForNextFrame Instance { get; } = new();
}
