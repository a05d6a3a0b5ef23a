using System;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>Calls the contact and overlap hooks on the behaviours of a collider's object and of its body's object.</summary>
internal static class PhysicsHooks
{
    public static bool Listens(ColliderBase receiver, bool overlap) =>
        !receiver.IsDestroyed && (overlap
            ? HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnOverlapEnter))
                || HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnOverlapStay))
                || HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnOverlapExit))
            : HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnContactEnter))
                || HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnContactStay))
                || HookCalls.AnyListens(receiver.GameObject, receiver.CarrierObject, nameof(Behaviour.OnContactExit)));

    public static void SendContact(ColliderBase receiver, Collision collision, ContactTracker.Phase phase)
    {
        switch (phase)
        {
            case ContactTracker.Phase.Enter:
                Send(receiver, nameof(Behaviour.OnContactEnter), b => b.OnContactEnter(collision));
                break;
            case ContactTracker.Phase.Stay:
                Send(receiver, nameof(Behaviour.OnContactStay), b => b.OnContactStay(collision));
                break;
            default:
                Send(receiver, nameof(Behaviour.OnContactExit), b => b.OnContactExit(collision));
                break;
        }
    }

    public static void SendOverlap(ColliderBase receiver, ColliderBase other, ContactTracker.Phase phase)
    {
        switch (phase)
        {
            case ContactTracker.Phase.Enter:
                Send(receiver, nameof(Behaviour.OnOverlapEnter), b => b.OnOverlapEnter(other));
                break;
            case ContactTracker.Phase.Stay:
                Send(receiver, nameof(Behaviour.OnOverlapStay), b => b.OnOverlapStay(other));
                break;
            default:
                Send(receiver, nameof(Behaviour.OnOverlapExit), b => b.OnOverlapExit(other));
                break;
        }
    }

    private static void Send(ColliderBase receiver, string hook, Action<Behaviour> call)
    {
        if (!receiver.IsDestroyed) HookCalls.Send(receiver.GameObject, receiver.CarrierObject, hook, call);
    }
}
