using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The root of a colouring picture: makes its blank canvas and chooses the camera size that frames it.</summary>
public sealed class Picture : Behaviour
{
    public const float DEFAULT_MIN_ORTHO = 8f;
    public const float DEFAULT_MAX_ORTHO = 14f;

    /// <summary>The scene camera's orthographic size for this picture.</summary>
    public float cameraSize { get; private set; }

    /// <summary>The canvas: a <see cref="ColoringPart"/> with the polygon of the colourable area.</summary>
    public GameObject? pictureCanvas { get; set; }

    public Vector2 CanvasSize { get; set; }

    public bool disableBackground { get; set; }

    public PolygonCollider2D? drawAreaCollider { get; private set; }

    public float minOrtho { get; set; } = DEFAULT_MIN_ORTHO;

    public float maxOrtho { get; set; } = DEFAULT_MAX_ORTHO;

    public ColoringPart? Part => pictureCanvas?.GetComponent<ColoringPart>();

    protected override void OnCreate()
    {
        CreateCanvasTexture();
        drawAreaCollider = pictureCanvas?.GetComponent<PolygonCollider2D>();
        UpdateCameraSize();
        if (disableBackground && drawAreaCollider is not null && drawAreaCollider.Transform.ChildCount > 0)
            drawAreaCollider.Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>A white texture of the canvas size for the canvas part.</summary>
    public void CreateCanvasTexture()
    {
        var texture = Texture.CreateFilled((int)CanvasSize.X, (int)CanvasSize.Y, Color.White, "Canvas");
        texture.Apply();
        if (Part is ColoringPart part) part.texture = texture;
    }

    /// <summary>The size that shows the picture whole at 4:3 and no larger than <see cref="maxOrtho"/> on wider screens.</summary>
    public void UpdateCameraSize()
    {
        float aspect = Camera.Main?.Aspect ?? 4f / 3f;
        cameraSize = Math.Clamp(maxOrtho * 4f / 3f / aspect, minOrtho, maxOrtho);
    }

    public PolygonCollider2D? GetDrawAreaCollider() => drawAreaCollider;

    public void SetDrawAreaCollider(PolygonCollider2D? collider) => drawAreaCollider = collider;
}
