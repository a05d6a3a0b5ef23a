using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The packaged painting "Painting/Painting": a picture in a wooden frame, hung among the wall decorations.</summary>
public static class PaintingTemplate
{
    /// <summary>The frame reaches this far beyond the picture on every side, relative to the picture's size.</summary>
    public const float FRAME_SCALE = 1.12f;

    public static Template? Load(string path) => path == PaintingSpawner.TEMPLATE_PATH ? new Template(path, Build) : null;

    /// <summary>The painting rattles when pressed; the spawner sizes its touch area to the picture.</summary>
    private static GameObject Build()
    {
        var root = new GameObject("Painting");
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<ClatterEffect>();
        var picture = new GameObject("Picture", root.Transform);
        MeshRenderer renderer = picture.AddComponent<MeshRenderer>();
        renderer.Mesh = ColoringTemplates.UnitQuad();
        renderer.SortingOrder = RoomLayers.DECORATION_ORDER + 1;
        var frame = new GameObject("Frame", picture.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        frame.Transform.LocalScale = new Vector3(FRAME_SCALE, FRAME_SCALE, 1f);
        MeshRenderer wood = frame.AddComponent<MeshRenderer>();
        wood.Mesh = ColoringTemplates.UnitQuad();
        wood.Texture = ColoringArt.Frame(ColoringBook.CANVAS_SIZE).Texture;
        wood.SortingOrder = RoomLayers.DECORATION_ORDER;
        return root;
    }
}
