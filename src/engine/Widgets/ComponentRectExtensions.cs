/*
 * Gives components a short way to their object's RectTransform, throwing an exception that names
 * the component when there is none.
 */
using System;
using Engine.Objects;

namespace Engine.Widgets;

public static class ComponentRectExtensions
{
    /// <summary>The interface rectangle of the component's object.</summary>
    public static RectTransform Rect(this Component component) => component.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{component.Name}' has no RectTransform; create it with RectTransform.Create.");
}
