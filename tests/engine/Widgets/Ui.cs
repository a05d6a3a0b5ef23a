using System.Numerics;
using Engine.Widgets;

namespace Zephlings.Tests.Engine.Widgets;

/// <summary>Small interfaces for tests: a canvas whose units are screen pixels, and plain elements on it.</summary>
internal static class Ui
{
    public static Canvas PixelCanvas(int sortOrder = 0)
    {
        Canvas canvas = Canvas.Create("Canvas " + sortOrder, sortOrder);
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        return canvas;
    }

    /// <summary>An image with its lower left corner at <paramref name="min"/> (parent units from its lower left corner).</summary>
    public static Image Box(RectTransform parent, string name, Vector2 min, Vector2 size)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform);
        rect.Place(Vector2.Zero, min, size);
        return rect.GameObject.AddComponent<Image>();
    }

    public static Button Button(RectTransform parent, string name, Vector2 min, Vector2 size) =>
        Box(parent, name, min, size).GameObject.AddComponent<Button>();
}
