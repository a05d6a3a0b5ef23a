using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// An interface rectangle inside its parent's: anchors (0..1 of the parent), a pivot (0..1 of itself), the pivot's
/// offset from the anchors and the size beyond the anchors' span. It places its object's <see cref="Transform"/>, so
/// scale and rotation tweens work as for any object; a move made through the transform is taken into the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Vector2 written;
    private bool hasWritten;

    /// <summary>Raised by the layout pass when the rectangle's size changed.</summary>
    public event Action<RectTransform>? SizeChanged;

    internal Vector2 LastSize { get; set; } = new(float.NaN);

    /// <summary>A new object with a rectangle, as the last child of <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (value != anchorMin) Change(ref anchorMin, value);
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (value != anchorMax) Change(ref anchorMax, value);
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (value != pivot) Change(ref pivot, value);
        }
    }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return anchoredPosition;
        }
        set
        {
            if (value != AnchoredPosition) Change(ref anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the anchors' span; the whole size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value != sizeDelta) Change(ref sizeDelta, value);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get => (anchorMax - anchorMin) * ParentSize + sizeDelta;
        set
        {
            Absorb();
            sizeDelta = value - (anchorMax - anchorMin) * ParentSize;
            Apply();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = new Vector2(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new Vector2(Size.X, value);
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 max = OffsetMax;
            Absorb();
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
            Apply();
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 min = OffsetMin;
            Absorb();
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public RectF Rect
    {
        get
        {
            Vector2 size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        Absorb();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
        pivot = new Vector2(0.5f);
        Apply();
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1) and places the rectangle there.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        Absorb();
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Apply();
        return this;
    }

    /// <summary>Corners in screen pixels for a screen canvas: bottom left, bottom right, top right, top left.</summary>
    public Vector2[] GetWorldCorners()
    {
        RectF r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        return new[]
        {
            Project(m, r.X, r.Y), Project(m, r.XMax, r.Y), Project(m, r.XMax, r.YMax), Project(m, r.X, r.YMax),
        };
    }

    /// <summary>The screen box around the rectangle.</summary>
    public RectF WorldRect
    {
        get
        {
            RectF r = Rect;
            Matrix4x4 m = Transform.LocalToWorld;
            Vector2 a = Project(m, r.X, r.Y), b = Project(m, r.XMax, r.Y), c = Project(m, r.XMax, r.YMax), d = Project(m, r.X, r.YMax);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>A screen point in the rectangle's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(local.X, local.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Where the rectangle's centre is on screen.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            RectF r = Rect;
            return Project(Transform.LocalToWorld, r.Center.X, r.Center.Y);
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>One field changed between taking in what moved the transform and writing the new place back.</summary>
    private void Change(ref Vector2 field, Vector2 value)
    {
        Absorb();
        field = value;
        Apply();
    }

    /// <summary>Writes the pivot's place into the transform from the parent's current rectangle.</summary>
    internal void Apply()
    {
        Absorb();
        Vector2 place = PivotInParent();
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(place, local.Z);
        written = place;
        hasWritten = true;
    }

    private void Absorb()
    {
        if (!hasWritten) return;
        Vector3 local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (now != written) anchoredPosition += now - written;
        written = now;
    }

    private Vector2 PivotInParent()
    {
        RectTransform? parent = ParentRect;
        if (parent is null) return anchoredPosition;
        RectF p = parent.Rect;
        Vector2 low = p.Min + anchorMin * p.Size;
        Vector2 high = p.Min + anchorMax * p.Size;
        return Vector2.Lerp(low, high, pivot) + anchoredPosition;
    }

    internal void RaiseSizeChanged() => SizeChanged?.Invoke(this);

    private static Vector2 Project(Matrix4x4 m, float x, float y)
    {
        Vector3 p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
