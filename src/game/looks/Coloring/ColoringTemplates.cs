using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The packaged colouring pictures, loaded by path ("Drawing/" + name): a frame, the canvas with its colourable
/// area, and the outline over it.
/// </summary>
public static class ColoringTemplates
{
    public const int FRAME_ORDER = 0;
    public const int CANVAS_ORDER = 1;
    public const int OUTLINE_ORDER = 2;

    /// <summary>The template of the path, or none when no picture is packaged under it.</summary>
    public static Template? Load(string path)
    {
        if (!path.StartsWith(ColoringController.PICTURES_PATH, StringComparison.Ordinal)) return null;
        string name = path[ColoringController.PICTURES_PATH.Length..];
        return Array.IndexOf(ColoringBook.NAMES, name) < 0 ? null : new Template(path, () => Build(name));
    }

    private static GameObject Build(string name)
    {
        Vector2 size = ColoringBook.CANVAS_SIZE;
        var root = new GameObject("Picture" + name);
        SceneBasics.SpriteObject("Frame", ColoringArt.Frame(size), new Vector3(0f, 0f, 0.2f), FRAME_ORDER, root.Transform);

        var canvas = new GameObject("Canvas", root.Transform);
        canvas.Transform.LocalScale = new Vector3(size.X / ColoringPart.PIXELS_PER_UNIT, size.Y / ColoringPart.PIXELS_PER_UNIT, 1f);
        MeshRenderer renderer = canvas.AddComponent<MeshRenderer>();
        renderer.Mesh = UnitQuad();
        renderer.SortingOrder = CANVAS_ORDER;
        canvas.AddComponent<PolygonCollider2D>();
        canvas.AttachComponent(new ColoringPart { rend = renderer });

        Texture outline = ColoringPictures.Outline(name, (int)size.X, (int)size.Y);
        SceneBasics.SpriteObject("Outline", Sprite.Whole(outline, ColoringPart.PIXELS_PER_UNIT), new Vector3(0f, 0f, -0.3f), OUTLINE_ORDER, root.Transform);

        root.AttachComponent(new Picture
        {
            pictureCanvas = canvas,
            CanvasSize = size,
            minOrtho = ColoringBook.MIN_ORTHO,
            maxOrtho = ColoringBook.MAX_ORTHO,
        });
        return root;
    }

    /// <summary>A square of one unit around its centre, the whole texture on it.</summary>
    public static Mesh UnitQuad() => new(
        new Vector3[] { new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f) },
        new[] { 0, 1, 2, 0, 2, 3 },
        new Vector2[] { new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f) });
}
