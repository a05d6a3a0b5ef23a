using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// Moves a content rectangle inside a clipping viewport by dragging, with inertia after release, kept inside the
/// viewport's bounds. Normalised positions run 0..1: left to right, and bottom (0) to top (1).
/// </summary>
public sealed class ScrollView : Behaviour
{
    private const float STOP_SPEED = 1f;

    private Vector2 velocity;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private bool dragging;
    private Vector2? glideTarget;
    private float glideSpeed;
    private Vector2? reported;

    /// <summary>The clipping rectangle; a <see cref="RectMask"/> is added to it when missing.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The moving rectangle, a direct child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }

    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    /// <summary>
    /// The normalised position changed: the content moved, or its size changed under the view (reported in the
    /// frame's late pass, the first time once the content is laid out).
    /// </summary>
    public event Action<Vector2>? Scrolled;

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Brings a descendant of the content to the middle of the viewport, as far as the bounds allow.</summary>
    /// <param name="child">Any rectangle inside the content.</param>
    /// <param name="duration">Seconds of real time to glide there; 0 jumps.</param>
    public void ScrollTo(RectTransform child, float duration = 0f)
    {
        if (Viewport is null || Content is null) return;
        Interface.RefreshLayout();
        Vector2 centre = Viewport.ScreenToLocal(child.ScreenCenter);
        Vector2 offset = Viewport.Rect.Center - centre;
        if (!Horizontal) offset.X = 0f;
        if (!Vertical) offset.Y = 0f;
        Vector2 goal = Content.AnchoredPosition + offset + Overshoot(offset);
        velocity = Vector2.Zero;
        if (duration <= 0f)
        {
            MoveContent(goal);
            return;
        }
        glideTarget = goal;
        glideSpeed = Vector2.Distance(goal, Content.AnchoredPosition) / duration;
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        glideTarget = null;
    }

    protected internal override void OnStart()
    {
        if (Viewport is not null && Viewport.GetComponent<RectMask>() is null) Viewport.GameObject.AddComponent<RectMask>();
        if (HorizontalScrollbar is not null) HorizontalScrollbar.ValueChanged += v => SetNormalized(0, v);
        if (VerticalScrollbar is not null) VerticalScrollbar.ValueChanged += v => SetNormalized(1, v);
    }

    protected internal override void OnDragBegin(PointerEvent pointer)
    {
        if (Viewport is null || Content is null) return;
        StopMovement();
        dragging = true;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = Viewport.ScreenToLocal(pointer.Position);
    }

    protected internal override void OnDragMove(PointerEvent pointer)
    {
        if (!dragging || Viewport is null || Content is null) return;
        Vector2 moved = Viewport.ScreenToLocal(pointer.Position) - dragStartPointer;
        if (!Horizontal) moved.X = 0f;
        if (!Vertical) moved.Y = 0f;
        Vector2 before = Content.AnchoredPosition;
        MoveContent(dragStartContent + moved);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
    }

    protected internal override void OnDragEnd(PointerEvent pointer)
    {
        dragging = false;
        if (!Inertia) velocity = Vector2.Zero;
    }

    protected internal override void LateTick()
    {
        float dt = Time.UnscaledDeltaTime;
        if (Content is not null && !dragging && dt > 0f) Glide(dt);
        UpdateScrollbars();
        if (Viewport is not null && Content is not null) Report();
    }

    private void Report()
    {
        Vector2 now = NormalizedPosition;
        if (reported == now) return;
        reported = now;
        Scrolled?.Invoke(now);
    }

    private void Glide(float dt)
    {
        if (glideTarget is Vector2 goal)
        {
            Vector2 now = Content!.AnchoredPosition;
            float left = Vector2.Distance(goal, now);
            MoveContent(left <= glideSpeed * dt ? goal : now + (goal - now) / left * glideSpeed * dt);
            if (left <= glideSpeed * dt) glideTarget = null;
            return;
        }
        if (velocity.Length() < STOP_SPEED)
        {
            velocity = Vector2.Zero;
            return;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        Vector2 before = Content!.AnchoredPosition;
        MoveContent(before + velocity * dt);
        Vector2 moved = Content.AnchoredPosition - before;
        // Stop along an axis that ran into the bounds.
        if (MathF.Abs(moved.X) < MathF.Abs(velocity.X * dt) * 0.5f) velocity.X = 0f;
        if (MathF.Abs(moved.Y) < MathF.Abs(velocity.Y * dt) * 0.5f) velocity.Y = 0f;
    }

    private void UpdateScrollbars()
    {
        if (Viewport is null || Content is null) return;
        Bind(HorizontalScrollbar, 0);
        Bind(VerticalScrollbar, 1);
    }

    private void Bind(Scrollbar? bar, int axis)
    {
        if (bar is null) return;
        (float view, float content) = Extent(axis);
        bar.Size = content <= 0f ? 1f : Math.Clamp(view / content, 0f, 1f);
        if (!bar.IsPressed && !bar.IsDragging) bar.SetValueWithoutNotify(Normalized(axis));
    }

    /// <summary>Content bounds in the viewport's space.</summary>
    private RectF ContentBounds()
    {
        RectF r = Content!.Rect;
        Vector3 p = Content.Transform.LocalPosition;
        Vector3 s = Content.Transform.LocalScale;
        return new RectF(p.X + r.X * s.X, p.Y + r.Y * s.Y, r.Width * s.X, r.Height * s.Y);
    }

    private (float View, float Content) Extent(int axis)
    {
        RectF view = Viewport!.Rect, content = ContentBounds();
        return axis == 0 ? (view.Width, content.Width) : (view.Height, content.Height);
    }

    private float Normalized(int axis)
    {
        if (Viewport is null || Content is null) return 0f;
        Content.Apply();
        RectF view = Viewport.Rect, content = ContentBounds();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return axis == 0 ? 0f : 1f;
        float offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return Math.Clamp(offset / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Viewport is null || Content is null) return;
        Content.Apply();
        RectF view = Viewport.Rect, content = ContentBounds();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return;
        float want = (axis == 0 ? view.X : view.Y) - Math.Clamp(value, 0f, 1f) * hidden;
        float now = axis == 0 ? content.X : content.Y;
        Vector2 shift = axis == 0 ? new Vector2(want - now, 0f) : new Vector2(0f, want - now);
        MoveContent(Content.AnchoredPosition + shift);
    }

    /// <summary>How far a move must be pulled back to keep the content covering the viewport.</summary>
    private Vector2 Overshoot(Vector2 move)
    {
        RectF view = Viewport!.Rect, content = ContentBounds();
        content = content with { X = content.X + move.X, Y = content.Y + move.Y };
        return new Vector2(Pull(view.X, view.XMax, content.X, content.XMax, true), Pull(view.Y, view.YMax, content.Y, content.YMax, false));
    }

    /// <summary>Content smaller than the view rests at the left or the top; larger content may not uncover the view.</summary>
    private static float Pull(float viewMin, float viewMax, float min, float max, bool toStart)
    {
        if (max - min <= viewMax - viewMin) return toStart ? viewMin - min : viewMax - max;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    private void MoveContent(Vector2 anchored)
    {
        Vector2 before = Content!.AnchoredPosition;
        Content.AnchoredPosition = anchored;
        Content.AnchoredPosition = anchored + Overshoot(Vector2.Zero);
        if (Content.AnchoredPosition != before) Report();
    }
}
