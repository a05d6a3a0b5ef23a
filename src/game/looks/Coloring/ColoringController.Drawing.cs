using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

public sealed partial class ColoringController
{
    /// <summary>The object layer of the paint stamps, which only the draw cameras see.</summary>
    public const int STAMP_LAYER = 21;

    public const float DEFAULT_DRAW_TEXTURE_SIZE = 128f;
    public const float STAMP_LIFETIME = 0.1f;
    public const float DRAW_CAMERA_BACK = 10f;

    /// <summary>Moves of at most this many canvas pixels between frames paint nothing.</summary>
    public const float MIN_STROKE_PIXELS = 1f;

    private readonly List<Collider2D> underPoint = new();

    /// <summary>The brush diameter in canvas pixels.</summary>
    public float drawSize { get; private set; } = BRUSH_DIAMETERS[0];

    public Template? circleStamp { get; set; }

    public Template? rectangleStamp { get; set; }

    /// <summary>Pixel size of the stamp pictures.</summary>
    public float drawTextureSize { get; set; } = DEFAULT_DRAW_TEXTURE_SIZE;

    public Vector2 lastDrawPos { get; private set; }

    public bool wasDrawing { get; private set; }

    public bool isDrawing { get; private set; }

    public Collider2D? drawAreaCollider { get; private set; }

    public Color drawColor { get; private set; } = Color.Black;

    /// <summary>The part the current stroke paints into.</summary>
    public ColoringPart? paintedPart { get; private set; }

    protected override void Tick()
    {
        if (goBack || AdServices.state == AdServices.STATE_SHOWING_AD || isZoomScrollAllowed || gameCamera is null) return;
        bool touching = InputManager.GetTouch(out Vector3 screen3);
        var screen = new Vector2(screen3.X, screen3.Y);
        if (touching && InputManager.IsTouchStart())
        {
            if (IsRaycastingOnUI(screen)) return;
            Vector3 w = gameCamera.ScreenToWorld(screen);
            // A ray of no direction is a point query: the canvas under the finger, if any.
            foreach (Collider2D under in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y)))
            {
                if (under.GetComponent<ColoringPart>() is not ColoringPart part) continue;
                SetupCamera(part);
                break;
            }
        }
        else if (touching && InputManager.IsTouching())
        {
            if (IsRaycastingOnUI(screen) && !wasDrawing) return;
            Vector3 w = gameCamera.ScreenToWorld(screen);
            DrawUpdate(new Vector2(w.X, w.Y));
            return;
        }
        wasDrawing = false;
        isDrawing = true;
        StopColoringSound();
    }

    /// <summary>Whether the point is over the interface; for the first finger's point, the answer every reader gets for it.</summary>
    public bool IsRaycastingOnUI(Vector2 screen) =>
        InputManager.GetTouch(out Vector3 first) && first.X == screen.X && first.Y == screen.Y
            ? InputManager.IsTouchOverInterface()
            : Interface.IsOverInterface(screen);

    /// <summary>Whether <paramref name="find"/> is among the colliders at the point; <paramref name="hit"/> is the first one there.</summary>
    public bool raycast(Vector2 point, out Collider2D? hit, Collider2D? find)
    {
        underPoint.Clear();
        underPoint.AddRange(Physics2D.OverlapPointAll(point));
        hit = underPoint.Count > 0 ? underPoint[0] : null;
        return find is not null && underPoint.Contains(find);
    }

    /// <summary>The draw cameras frame the part the stroke started on and paint into its textures.</summary>
    public void SetupCamera(ColoringPart part)
    {
        paintedPart = part;
        Vector3 at = part.Transform.Position;
        float size = (part.texture?.Height ?? 0) / ColoringPart.PIXELS_PER_UNIT * 0.5f;
        Frame(drawCamera, part.rt);
        Frame(drawTextureCamera, part.rt2);

        void Frame(Camera? camera, Texture? target)
        {
            if (camera is null) return;
            camera.Transform.Position = new Vector3(at.X, at.Y, at.Z - DRAW_CAMERA_BACK);
            camera.TargetTexture = target;
            camera.OrthographicSize = size;
        }
    }

    /// <summary>One frame of a stroke: a circle at the finger and, after the first point, a band joining it to the last one.</summary>
    public void DrawUpdate(Vector2 p)
    {
        if (!isGamePlay) return;
        float d = Vector2.Distance(p, lastDrawPos) * ColoringPart.PIXELS_PER_UNIT;
        if (d <= MIN_STROKE_PIXELS)
        {
            StopColoringSound();
            return;
        }
        if (!wasDrawing)
        {
            lastDrawPos = p;
            d = 1f;
        }
        IsDrawing(p);
        if (coloringSounds is not null) coloringSounds.Pitch = d / 100f + 1f;
        float k = drawSize / drawTextureSize;
        Stamp(circleStamp, p, new Vector2(k, k), 0f);
        if (wasDrawing)
        {
            Vector2 along = p - lastDrawPos;
            float length = along.Length() * ColoringPart.PIXELS_PER_UNIT / drawTextureSize;
            Stamp(rectangleStamp, lastDrawPos, new Vector2(length, k), MathF.Atan2(along.Y, along.X));
        }
        wasDrawing = true;
        lastDrawPos = p;
    }

    public void SetDrawColor(Color color) => drawColor = color;

    private void Stamp(Template? template, Vector2 at, Vector2 scale, float angle)
    {
        if (template is null) return;
        GameObject stamp = GameObject.Instantiate(template, new Vector3(at, 0f));
        stamp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        stamp.Transform.LocalScale = new Vector3(scale, 1f);
        if (stamp.GetComponent<MeshRenderer>() is MeshRenderer renderer)
        {
            renderer.Color = drawColor;
            if (paletteType == PaletteType.Effect && effectsPalette is not null
                && selectedPaletteItemIndex >= 0 && selectedPaletteItemIndex < effectsPalette.effects.Count)
                StampShapes.Pattern(renderer, effectsPalette.effects[selectedPaletteItemIndex]);
        }
        GameObject.Destroy(stamp, STAMP_LIFETIME);
    }
}
