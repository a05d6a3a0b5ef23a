using System;

namespace Engine.Objects;

/// <summary>
/// Delivers calls that the game declares on interfaces of its behaviours (a touch) the way the host delivers hooks:
/// only to a behaviour <see cref="HookRule"/> lets receive one now (started, active, enabled, not waiting to be
/// destroyed), and a call that throws is logged, recorded in the host's failures, and the frame goes on.
/// </summary>
public static class InterfaceHooks
{
    /// <summary>
    /// Calls <paramref name="deliver"/> on <paramref name="receiver"/> with <paramref name="arg"/> if it may receive
    /// it now; <paramref name="call"/> names the call in the log ("ITouchable.OnTouch"). False when it was not delivered.
    /// </summary>
    public static bool Send<T, TArg>(T receiver, string call, TArg arg, Action<T, TArg> deliver) where T : class
    {
        if (receiver is not Behaviour b)
            throw new ArgumentException($"{receiver.GetType().Name} is not a Behaviour; only behaviours receive {call}.", nameof(receiver));
        if (!HookRule.ReceivesCall(b)) return false;
        try
        {
            deliver(receiver, arg);
        }
        catch (Exception e)
        {
            Isolation.Report(b, call, e);
        }
        return true;
    }
}
