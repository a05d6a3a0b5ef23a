/*
 * Delivers the physics events of one collider to game behaviours. ContactTracker asks Listens
 * before each send, so a Collision is built and a dispatch started only when something would
 * receive it. The send methods pick the hook by phase and give HookDispatcher a callback, which
 * ends in Contact or Overlap, where the phase selects the behaviour method to call.
 */
using Engine.Objects;

namespace Engine.Physics;

/// <summary>Calls the contact and overlap hooks on the behaviours of a collider's object and of its body's object.</summary>
internal static class PhysicsHooks
{
    /// <summary>
    /// Indexed by the numeric value of ContactTracker.Phase, so the order must stay enter, stay,
    /// exit: Stay is 1 and picks OnOverlapStay.
    /// </summary>
    private static readonly Hook[] overlapHooks = { Hook.OnOverlapEnter, Hook.OnOverlapStay, Hook.OnOverlapExit };
    private static readonly Hook[] contactHooks = { Hook.OnContactEnter, Hook.OnContactStay, Hook.OnContactExit };

    /// <summary>Whether a behaviour of the collider's object or of its body's object would receive the phase's hook now.</summary>
    public static bool Listens(ColliderBase receiver, bool overlap, ContactTracker.Phase phase)
    {
        Hook hook = (overlap ? overlapHooks : contactHooks)[(int)phase];
        // A destroyed receiver is turned away before its objects are read, and MayHear can rule
        // the hook out before either object is asked.
        if (receiver.IsDestroyed || !receiver.MayHear(hook)) return false;
        return HookDispatcher.Listens(receiver.GameObject, hook) || HookDispatcher.Listens(receiver.CarrierObject, hook);
    }

    public static void SendContact(ColliderBase receiver, Collision collision, ContactTracker.Phase phase)
    {
        if (receiver.IsDestroyed) return;
        // A static lambda cannot capture, so the collision and phase travel in the tuple and no
        // closure is allocated per send.
        HookDispatcher.SendTo(receiver.GameObject, contactHooks[(int)phase], (collision, phase), static (b, a) => Contact(b, a.collision, a.phase), receiver.CarrierObject);
    }

    public static void SendOverlap(ColliderBase receiver, ColliderBase other, ContactTracker.Phase phase)
    {
        if (receiver.IsDestroyed) return;
        HookDispatcher.SendTo(receiver.GameObject, overlapHooks[(int)phase], (other, phase), static (b, a) => Overlap(b, a.other, a.phase), receiver.CarrierObject);
    }

    private static void Contact(Behaviour b, Collision collision, ContactTracker.Phase phase)
    {
        switch (phase)
        {
            case ContactTracker.Phase.Enter:
                b.OnContactEnter(collision);
                break;
            case ContactTracker.Phase.Stay:
                b.OnContactStay(collision);
                break;
            default:
                b.OnContactExit(collision);
                break;
        }
    }

    private static void Overlap(Behaviour b, ColliderBase other, ContactTracker.Phase phase)
    {
        switch (phase)
        {
            case ContactTracker.Phase.Enter:
                b.OnOverlapEnter(other);
                break;
            case ContactTracker.Phase.Stay:
                b.OnOverlapStay(other);
                break;
            // Exit lands here; a new phase would too, unless given its own case.
            default:
                b.OnOverlapExit(other);
                break;
        }
    }
}
