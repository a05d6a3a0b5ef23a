/*
 * Hands out integers and real numbers from two separate queues, each in the order scripted, so
 * mixing the two kinds of draw does not disturb either order.
 */
using System;
using System.Collections.Generic;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

/// <summary>A random source that gives scripted draws and fails on any draw it was not given.</summary>
public sealed class ScriptedRandom : Random
{
    private readonly Queue<int> ints = new();
    private readonly Queue<double> doubles = new();

    public ScriptedRandom() : base(0)
    {
    }

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int v in values) ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom Doubles(params double[] values)
    {
        foreach (double v in values) doubles.Enqueue(v);
        return this;
    }

    public override int Next(int minValue, int maxValue)
    {
        // Noted before the queue is checked, so even a failing draw leaves its range; the scripted
        // value is returned without being held to that range.
        IntRanges.Add((minValue, maxValue));
        return ints.Count > 0 ? ints.Dequeue() : throw new XunitException("An unscripted integer was drawn.");
    }

    public override double NextDouble() => doubles.Count > 0 ? doubles.Dequeue() : throw new XunitException("An unscripted real number was drawn.");
}
