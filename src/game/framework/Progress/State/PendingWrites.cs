using System;
using System.Collections.Generic;
using Engine.Loop;

namespace Zephlings;

/// <summary>
/// Files a feature writes on a worker beside the player's state: each writer adds its wait here when it queues a
/// write, so the room's start and the wipe wait for every kind of file without knowing the writers.
/// </summary>
public static class PendingWrites
{
    private static readonly RunState<List<Action>> run = new();

    /// <summary>Adds <paramref name="wait"/> once per run; it blocks until its writer's queued files have ended.</summary>
    public static void Add(Action wait)
    {
        if (!run.Value.Contains(wait)) run.Value.Add(wait);
    }

    /// <summary>Blocks until every writer's queued files have ended and their outcomes have been handed on.</summary>
    public static void WaitForAll()
    {
        foreach (Action wait in run.Value.ToArray()) wait();
    }
}
