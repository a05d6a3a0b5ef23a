using System;
using System.Collections.Concurrent;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Platform;

/// <summary>Hands work from worker tasks back to the game thread; posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly RunState<ConcurrentQueue<Action>> run = new();

    public static void Post(Action action) => run.Value.Enqueue(action);

    public static int Pending => run.Value.Count;

    internal static void Drain()
    {
        ConcurrentQueue<Action> queue = run.Value;
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out Action? action); i++) Isolation.Run(action, null, "MainThread.Post");
    }
}
