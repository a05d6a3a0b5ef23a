using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>Calls the contact and overlap hooks on the behaviours of a collider's object and of its body's object.</summary>
internal static class PhysicsHooks
{
    private static readonly List<Behaviour> targets = new();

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
        if (receiver.IsDestroyed) return;
        targets.Clear();
        Collect(receiver.GameObject, hook);
        GameObject? carrier = receiver.CarrierObject;
        if (carrier is not null && carrier != receiver.GameObject) Collect(carrier, hook);
        foreach (Behaviour b in targets.ToArray())
            if (b.State == BehaviourState.Started && !b.GameObject.DestroyPending && b.IsActiveAndEnabled) call(b);
    }

    private static void Collect(GameObject obj, string hook)
    {
        if (obj.IsDestroyed) return;
        foreach (Component c in obj.Components)
            if (c is Behaviour b && b.Hooks.Has(hook)) targets.Add(b);
    }
}
