using System.Numerics;
using Engine.Widgets;
using Zephlings.Tests.Harness;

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

    /// <summary>Puts a finger down, moves it in even steps over several frames and lifts it.</summary>
    public static void Drag(SceneHarness h, Vector2 from, Vector2 to, int steps = 6)
    {
        h.Touches.Press(from);
        h.StepFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            h.Touches.Move(Vector2.Lerp(from, to, i / (float)steps));
            h.StepFrames(1);
        }
        h.Touches.Release();
        h.StepFrames(1);
    }
}
