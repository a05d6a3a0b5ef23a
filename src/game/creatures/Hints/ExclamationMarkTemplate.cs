using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The attention mark for a button: a badge on its top right corner, hidden until it appears.</summary>
public static class ExclamationMarkTemplate
{
    public static readonly Vector2 SIZE = new(ExclamationMarkArt.SIZE, ExclamationMarkArt.SIZE);
    /// <summary>Overlapping the corner, so the mark sits on the button's edge rather than inside it.</summary>
    public static readonly Vector2 CORNER_OFFSET = new(-12f, -12f);

    public static ExclamationMark Build(RectTransform button)
    {
        Image mark = UiBuilder.Panel(button, "ExclamationMark", Color.White, ExclamationMarkArt.Mark());
        mark.Type = ImageType.Simple;
        mark.RaycastTarget = false;
        mark.RectTransform.Place(Vector2.One, CORNER_OFFSET, SIZE);
        mark.RectTransform.Pivot = new Vector2(0.5f);
        return mark.GameObject.AddComponent<ExclamationMark>();
    }
}
