using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Skeletons;

/// <summary>
/// Splits a skeleton's drawing at chosen slots into part renderers on child objects, so other objects can sort
/// between the parts (a creature sitting in a seat: its back behind the seat, its front before it).
/// </summary>
public sealed class SkeletonRenderSeparator : Behaviour
{
    private readonly List<SkeletonPartRenderer> parts = new();
    private SkeletonAnimation? skeleton;

    public IReadOnlyList<SkeletonPartRenderer> Parts => parts;

    /// <summary>
    /// Adds a separator whose parts start at each of <paramref name="splitSlots"/> (in draw order); part i sorts at
    /// the main renderer's order plus i. Unknown slots raise <see cref="SkeletonException"/>.
    /// </summary>
    public static SkeletonRenderSeparator AddTo(SkeletonAnimation skeleton, params string[] splitSlots)
    {
        foreach (string slot in splitSlots)
            if (skeleton.Skeleton.FindSlot(slot) is null)
                throw new SkeletonException($"Slot '{slot}' is not in the skeleton of '{skeleton.Name}'.");
        SkeletonRenderer main = skeleton.Renderer ?? throw new InvalidOperationException($"'{skeleton.Name}' has no SkeletonRenderer.");
        SkeletonRenderSeparator separator = skeleton.GameObject.AttachComponent(new SkeletonRenderSeparator { skeleton = skeleton });
        var bounds = new List<string?> { null };
        bounds.AddRange(splitSlots);
        bounds.Add(null);
        for (int i = 0; i + 1 < bounds.Count; i++)
        {
            var obj = new GameObject($"{skeleton.Name} part {i}", skeleton.Transform);
            SkeletonPartRenderer part = obj.AttachComponent(new SkeletonPartRenderer
            {
                Skeleton = skeleton,
                FirstSlot = bounds[i],
                EndSlot = bounds[i + 1],
                SortingLayer = main.SortingLayer,
                SortingOrder = main.SortingOrder + i,
            });
            separator.parts.Add(part);
        }
        main.Separator = separator;
        main.ClearMaterials();
        return separator;
    }

    protected internal override void OnDestroyed()
    {
        foreach (SkeletonPartRenderer part in parts) GameObject.Destroy(part.GameObject);
        parts.Clear();
        if (skeleton?.Renderer is SkeletonRenderer main && main.Separator == this) main.Separator = null;
    }
}
