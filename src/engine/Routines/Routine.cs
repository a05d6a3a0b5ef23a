using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>
/// A frame-stepped <see cref="IEnumerator"/>. It may yield null, a <see cref="Wait"/>, another routine or a nested
/// enumerator (run to its end first).
/// </summary>
public sealed class Routine
{
    /// <summary>How a failed routine is named in the log and the host's failures ("Type.Routine on 'object'").</summary>
    public const string ROUTINE_CALL = "Routine";

    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private int yieldFrame;
    private double resumeAt;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ended by running to its end, not by being stopped.</summary>
    public bool Completed { get; private set; }

    public void Stop() => IsRunning = false;

    internal bool WaitsForEndOfFrame => waitingOn is WaitForEndOfFrame;

    /// <summary>Advances when its wait is over; false once it has ended.</summary>
    internal bool TryResume(bool endOfFrame)
    {
        if (!IsRunning) return false;
        if (Owner.GameObject.DestroyPending || !IsReady(endOfFrame)) return true;
        Advance();
        return IsRunning;
    }

    internal void Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                IsRunning = false;
                Isolation.Report(Owner, ROUTINE_CALL, e);
                return;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
        if (IsRunning)
        {
            IsRunning = false;
            Completed = true;
        }
    }

    private void SetWait(object? wait)
    {
        waitingOn = wait;
        yieldFrame = Time.FrameCount;
        resumeAt = wait switch
        {
            WaitForSeconds s => Time.CurrentTime + s.Seconds,
            WaitForRealSeconds r => Time.RealtimeSinceStartup + r.Seconds,
            _ => 0,
        };
    }

    private bool IsReady(bool endOfFrame)
    {
        if (waitingOn is WaitForEndOfFrame) return endOfFrame;
        if (endOfFrame || Time.FrameCount <= yieldFrame) return false;
        return waitingOn switch
        {
            null or WaitForNextFrame => true,
            WaitForSeconds => Time.CurrentTime >= resumeAt - 1e-5,
            WaitForRealSeconds => Time.RealtimeSinceStartup >= resumeAt - 1e-5,
            WaitUntil u => u.Condition(),
            WaitWhile w => !w.Condition(),
            Routine other => !other.IsRunning,
            _ => true,
        };
    }
}
