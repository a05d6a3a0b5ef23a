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

    /// <summary>A 400 x 300 scroll view at (0, 100) of a new pixel canvas; its content is a column that grows with the rows added to it.</summary>
    public static ScrollView ScrollColumn()
    {
        Image frame = Box(PixelCanvas().RectTransform, "Scroll", new Vector2(0, 100), new Vector2(400, 300));
        ScrollView scroll = frame.GameObject.AddComponent<ScrollView>();
        RectTransform viewport = RectTransform.Create("Viewport", frame.Transform).Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        RectTransform content = RectTransform.Create("Content", viewport.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        VerticalLayoutGroup column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlCrossSize = true;
        column.FitContent = true;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    public static Button Button(RectTransform parent, string name, Vector2 min, Vector2 size) =>
        Box(parent, name, min, size).GameObject.AddComponent<Button>();
}
