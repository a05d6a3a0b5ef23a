using System.Collections.Generic;
using Engine.Loop;

namespace Engine.Rendering;

/// <summary>Named sorting layers, drawn in the order they are declared; "Default" is always there.</summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";

    private static readonly RunState<Layers> run = new();

    /// <summary>Declares the layers in drawing order, back to front. "Default" keeps its place if listed, else comes first.</summary>
    public static void Declare(params string[] names)
    {
        List<string> order = run.Value.Order;
        order.Clear();
        if (System.Array.IndexOf(names, DEFAULT) < 0) order.Add(DEFAULT);
        order.AddRange(names);
    }

    /// <summary>The layer's position in drawing order; unknown names draw with "Default".</summary>
    public static int IndexOf(string name)
    {
        List<string> order = run.Value.Order;
        int index = order.IndexOf(name);
        return index >= 0 ? index : order.IndexOf(DEFAULT);
    }

    private sealed class Layers
    {
        public readonly List<string> Order = new() { DEFAULT };
    }
}
