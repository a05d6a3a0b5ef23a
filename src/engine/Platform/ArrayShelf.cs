using System;
using System.Collections.Generic;

namespace Engine.Platform;

/// <summary>
/// Arrays handed from the main thread to a worker and back, kept for the next use. The shared pool does not fit
/// this: what a worker returns waits in that worker's own cache, so the main thread's next rent makes a new array.
/// </summary>
public sealed class ArrayShelf<T>
{
    private readonly Stack<T[]> arrays = new();

    /// <summary>An array of at least <paramref name="length"/> items; a kept one when one is long enough.</summary>
    public T[] Take(int length)
    {
        lock (arrays)
        {
            if (arrays.Count > 0 && arrays.Peek().Length >= length) return arrays.Pop();
        }
        return new T[Math.Max(length, 1) * 5 / 4 + 4];
    }

    /// <summary>Clears the first <paramref name="used"/> items, so nothing stays referenced, and keeps the array.</summary>
    public void Give(T[] array, int used)
    {
        Array.Clear(array, 0, used);
        lock (arrays) arrays.Push(array);
    }
}
