using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>Named sorting layers, drawn in the order they are declared; "Default" is always there.</summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";

    private static readonly List<string> order = new() { DEFAULT };

    /// <summary>Declares the layers in drawing order, back to front. "Default" keeps its place if listed, else comes first.</summary>
    public static void Declare(params string[] names)
    {
        order.Clear();
        if (System.Array.IndexOf(names, DEFAULT) < 0) order.Add(DEFAULT);
        order.AddRange(names);
    }

    /// <summary>The layer's position in drawing order; unknown names draw with "Default".</summary>
    public static int IndexOf(string name)
    {
        int index = order.IndexOf(name);
        return index >= 0 ? index : order.IndexOf(DEFAULT);
    }

    internal static void Reset()
    {
        order.Clear();
        order.Add(DEFAULT);
    }
}
