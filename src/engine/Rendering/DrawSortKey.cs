using System;

namespace Engine.Rendering;

/// <summary>
/// A renderer's place in drawing order, resolved once per frame into one number: sorting layer, then order, then
/// depth (further first), then its place in the frame's list of renderers. That list keeps join order, and the place
/// is unique, so the order never depends on the sort.
/// </summary>
internal readonly struct DrawSortKey : IComparable<DrawSortKey>
{
    private readonly UInt128 value;

    public DrawSortKey(Renderer renderer, int index)
    {
        uint layer = (uint)SortingLayers.IndexOf(renderer.SortingLayer);
        uint order = (uint)renderer.SortingOrder ^ 0x8000_0000u;
        ulong high = ((ulong)layer << 32) | order;
        ulong low = ((ulong)FurtherFirst(renderer.Transform.Position.Z) << 32) | (uint)index;
        value = new UInt128(high, low);
    }

    /// <summary>The renderer's place in the list the key was made from.</summary>
    public int Index => (int)(uint)value;

    public int CompareTo(DrawSortKey other) => value.CompareTo(other.value);

    /// <summary>
    /// Depth as a number that grows as the depth shrinks, ordered as floats compare: -0 as 0, and not-a-number,
    /// which compares below every depth, last.
    /// </summary>
    private static uint FurtherFirst(float depth)
    {
        if (float.IsNaN(depth)) return uint.MaxValue;
        uint bits = BitConverter.SingleToUInt32Bits(depth == 0f ? 0f : depth);
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }
}
