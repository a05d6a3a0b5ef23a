using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// The root of an interface drawn over the world. Its rectangle is laid out in reference units and scaled to the
/// screen, blending between matching the reference width (0) and height (1), so layouts fit every aspect. Only a
/// canvas on a root object is a canvas; one placed inside another interface is a plain rectangle there.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DEFAULT_REFERENCE = new(2048f, 1536f);

    private RectTransform? rect;

    /// <summary>A canvas on a new root object, registered with the interface at once.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public Vector2 ReferenceResolution { get; set; } = DEFAULT_REFERENCE;

    /// <summary>0 matches the reference width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Canvases draw in ascending order and the highest is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            float w = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float h = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    protected internal override void OnActivate() => Interface.System.Register(this);

    protected internal override void OnDeactivate() => Interface.System.Unregister(this);

    internal long Order { get; set; }

    /// <summary>Fits the canvas to the screen.</summary>
    internal void Fit()
    {
        float scale = ScaleFactor;
        RectTransform r = RectTransform;
        r.Pivot = new Vector2(0.5f);
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.SizeDelta = new Vector2(Screen.Width, Screen.Height) / scale;
        r.AnchoredPosition = new Vector2(Screen.Width, Screen.Height) / 2f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = Quaternion.Identity;
    }
}
