using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// The host's interface: lays out the canvases, sends pointer hooks (after <c>LateTick</c>), and draws the canvases
/// after the world, lowest sort order first. <see cref="Interface"/> is its public face.
/// </summary>
internal sealed class WidgetSystem : IFrameSystem, IDrawSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<IWorldPicker> worldPickers = new();
    private readonly List<Func<Vector2, bool>> blockers = new();
    private readonly List<WidgetEntry> entries = new();
    private PointerDispatcher? pointers;
    private WidgetPainter? painter;
    private long nextOrder;
    private Canvas? held;

    public int DrawOrder => FrameOrder.DRAW_INTERFACE;

    /// <summary>Pixels a finger must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = MathF.Round(Interface.REFERENCE_DRAG_PIXELS * Screen.Dpi / Interface.REFERENCE_DPI, MidpointRounding.ToEven);

    internal IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The input field being edited, if any.</summary>
    internal InputField? Focused { get; set; }

    internal IReadOnlyCollection<PointerEvent> ActivePointers => pointers!.Active;

    /// <summary>
    /// While set, this canvas alone is laid out, hit and drawn, and no world picker or blocker takes a finger; setting
    /// it cancels the fingers followed so far, so nothing under it stays pressed.
    /// </summary>
    internal void Hold(Canvas? canvas)
    {
        held = canvas;
        if (canvas is not null) pointers!.CancelAll();
    }

    public void Attach(EngineHost host) => pointers = new PointerDispatcher(this);

    public int UpdateOrder => FrameOrder.INTERFACE;

    /// <summary>Pointer hooks; the hit tests lay the canvases out first, so a frame without touches lays out once, to draw.</summary>
    public void Update() => pointers!.Dispatch();

    public void Draw(DrawListBuilder builder)
    {
        LayoutAll();
        if (painter?.Builder != builder) painter = new WidgetPainter(builder);
        RectF? clip = null;
        foreach (WidgetEntry entry in Collect())
        {
            if (entry.Clip != clip)
            {
                if (clip is not null) builder.PopClip();
                if (entry.Clip is RectF c) builder.PushClip(c);
                clip = entry.Clip;
            }
            painter.Begin(entry);
            entry.Element.Paint(painter);
        }
        if (clip is not null) builder.PopClip();
    }

    /// <summary>Elements under a screen point, front-most first.</summary>
    public List<Graphic> HitTest(Vector2 screen)
    {
        LayoutAll();
        var hits = new List<Graphic>();
        List<WidgetEntry> all = Collect();
        for (int i = all.Count - 1; i >= 0; i--)
        {
            WidgetEntry e = all[i];
            if (e.Graphic is not { RaycastTarget: true } g || !e.BlocksTouches) continue;
            if (e.Clip is RectF clip && !clip.Contains(screen)) continue;
            // An element scaled to nothing covers no point; its inverse placement would read the screen as its own space.
            if (!Matrix4x4.Invert(g.Transform.LocalToWorld, out _)) continue;
            if (g.Contains(g.RectTransform.ScreenToLocal(screen))) hits.Add(g);
        }
        return hits;
    }

    public void AddWorldPicker(IWorldPicker picker) => worldPickers.Add(picker);

    public void RemoveWorldPicker(IWorldPicker picker) => worldPickers.Remove(picker);

    /// <summary>Screen areas where fingers going down reach no element (developer buttons drawn over everything).</summary>
    internal void AddBlocker(Func<Vector2, bool> covers) => blockers.Add(covers);

    internal bool IsBlocked(Vector2 screen)
    {
        if (held is not null) return false;
        foreach (Func<Vector2, bool> covers in blockers)
            if (covers(screen)) return true;
        return false;
    }

    /// <summary>The front-most element under the point, else the first world object a picker finds.</summary>
    internal GameObject? PickAt(Vector2 screen)
    {
        List<Graphic> hits = HitTest(screen);
        if (hits.Count > 0) return hits[0].GameObject;
        if (held is not null) return null;
        foreach (IWorldPicker picker in worldPickers)
            if (picker.Pick(screen) is GameObject found) return found;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Order = nextOrder++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out every canvas now, so positions read between frames are current.</summary>
    public void LayoutAll()
    {
        canvases.RemoveAll(c => c.IsDestroyed);
        foreach (Canvas canvas in canvases)
            if (IsRoot(canvas) && Shown(canvas)) InterfaceLayout.Run(canvas);
    }

    private List<WidgetEntry> Collect()
    {
        canvases.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));
        entries.Clear();
        foreach (Canvas canvas in canvases)
            if (canvas.IsActiveAndEnabled && IsRoot(canvas) && Shown(canvas)) InterfaceTree.Collect(canvas, entries);
        return entries;
    }

    private bool Shown(Canvas canvas) => held is null || canvas == held;

    /// <summary>A canvas inside another is a plain rectangle of its parent's interface.</summary>
    private static bool IsRoot(Canvas canvas) => canvas.Transform.Parent is null;
}
