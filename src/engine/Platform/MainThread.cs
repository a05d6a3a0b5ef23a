using System;
using System.Collections.Concurrent;
using Engine.Objects;

namespace Engine.Platform;

/// <summary>Hands work from worker tasks back to the game thread; posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> queue = new();

    public static void Post(Action action) => queue.Enqueue(action);

    public static int Pending => queue.Count;

    internal static void Drain()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out Action? action); i++) Isolation.Run(action, null, "MainThread.Post");
    }

    internal static void Reset() => queue = new ConcurrentQueue<Action>();
}
