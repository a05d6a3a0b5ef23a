using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Turns the pairs found touching in each physics step into enter, stay and exit hooks. Pairs are kept in the
/// order they were found, so the hooks run in the same order for the same simulation.
/// </summary>
internal sealed class ContactTracker
{
    private List<Pair> previous = new();
    private List<Pair> current = new();
    private HashSet<(int, int)> previousKeys = new();
    private HashSet<(int, int)> currentKeys = new();

    /// <summary>Records a pair for this step; <paramref name="velocityA"/> and <paramref name="velocityB"/> are taken when it was found.</summary>
    public void Add(ColliderBase a, ColliderBase b, bool overlap, Vector3 velocityA, Vector3 velocityB, Vector3 point, Vector3 normalToA)
    {
        if (a.PhysicsId > b.PhysicsId)
        {
            (a, b) = (b, a);
            (velocityA, velocityB) = (velocityB, velocityA);
            normalToA = -normalToA;
        }
        if (!currentKeys.Add((a.PhysicsId, b.PhysicsId))) return;
        current.Add(new Pair(a, b, overlap, velocityA - velocityB, point, normalToA));
    }

    /// <summary>Carries over last step's contacts whose sides both rest (<paramref name="resting"/>), as their touch was not tested again.</summary>
    public void KeepResting(Func<ColliderBase, bool> resting)
    {
        foreach (Pair p in previous)
            if (!p.Overlap && resting(p.A) && resting(p.B) && currentKeys.Add((p.A.PhysicsId, p.B.PhysicsId))) current.Add(p);
    }

    /// <summary>Sends the hooks of this step, then starts collecting the next one.</summary>
    public void Dispatch()
    {
        foreach (Pair p in current)
        {
            bool stays = previousKeys.Contains((p.A.PhysicsId, p.B.PhysicsId));
            Send(p, stays ? Phase.Stay : Phase.Enter);
        }
        foreach (Pair p in previous)
            if (!currentKeys.Contains((p.A.PhysicsId, p.B.PhysicsId))) Send(p with { RelativeVelocity = Vector3.Zero }, Phase.Exit);

        (previous, current) = (current, previous);
        current.Clear();
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        currentKeys.Clear();
    }

    /// <summary>Forgets every pair without hooks (the world was cleared).</summary>
    public void Clear()
    {
        previous.Clear();
        current.Clear();
        previousKeys.Clear();
        currentKeys.Clear();
    }

    private static void Send(Pair p, Phase phase)
    {
        if (p.Overlap)
        {
            if (PhysicsHooks.Listens(p.A, true, phase)) PhysicsHooks.SendOverlap(p.A, p.B, phase);
            if (PhysicsHooks.Listens(p.B, true, phase)) PhysicsHooks.SendOverlap(p.B, p.A, phase);
            return;
        }
        if (PhysicsHooks.Listens(p.A, false, phase)) PhysicsHooks.SendContact(p.A, new Collision(p.B, p.RelativeVelocity, p.Point, p.NormalToA), phase);
        if (PhysicsHooks.Listens(p.B, false, phase)) PhysicsHooks.SendContact(p.B, new Collision(p.A, -p.RelativeVelocity, p.Point, -p.NormalToA), phase);
    }

    internal enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Pair(
        ColliderBase A, ColliderBase B, bool Overlap, Vector3 RelativeVelocity, Vector3 Point, Vector3 NormalToA);
}
