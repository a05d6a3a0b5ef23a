/*
 * Update pairs the point where a finger went down with the point where it was lifted, and
 * DebugUi.Button counts a click when both lie in its rectangle. Buttons report their areas through
 * Drawn, and Covers, handed to the widget system in Attach, tests points against them. Points and
 * areas are in screen pixels from the bottom left.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Rendering;
using Engine.Widgets;

namespace Engine.Immediate;

/// <summary>
/// Remembers where fingers went down and where they were lifted this frame, for immediate buttons, and keeps the
/// areas of the buttons drawn last so fingers that go down on them reach no interface element.
/// </summary>
internal sealed class DebugUiSystem : IFrameSystem
{
    private readonly Dictionary<int, Vector2> pressed = new();
    private readonly List<(Vector2 From, Vector2 To)> released = new();
    private List<RectF> drawing = new();
    private List<RectF> shown = new();
    private Sprite? panel;

    public EngineHost? Host { get; private set; }

    public IReadOnlyList<(Vector2 From, Vector2 To)> Released => released;

    public Sprite Panel => panel ??= ShapeTextures.RoundedRect(10, Color.White, name: "DebugUiPanel");

    public void Attach(EngineHost host)
    {
        Host = host;
        host.System<WidgetSystem>().AddBlocker(Covers);
    }

    public int UpdateOrder => FrameOrder.DEBUG_UI;

    public void Update()
    {
        // The areas gathered since the last Update become the shown ones, so a button no longer
        // drawn stops blocking one Update later.
        shown = drawing;
        drawing = new List<RectF>();
        released.Clear();
        foreach (Touch t in TouchInput.Touches)
        {
            // The start point stays fixed while the finger moves; a cancelled finger is dropped
            // without a release.
            if (t.Phase == TouchPhase.Began) pressed[t.FingerId] = t.Position;
            else if (t.Phase == TouchPhase.Ended && pressed.Remove(t.FingerId, out Vector2 from)) released.Add((from, t.Position));
            else if (t.Phase == TouchPhase.Cancelled) pressed.Remove(t.FingerId);
        }
    }

    public void Drawn(RectF screenRect) => drawing.Add(screenRect);

    public bool IsHeld(RectF screenRect)
    {
        foreach (Touch t in TouchInput.Touches)
            if (t.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary && screenRect.Contains(t.Position)
                && pressed.TryGetValue(t.FingerId, out Vector2 from) && screenRect.Contains(from)) return true;
        return false;
    }

    private bool Covers(Vector2 screen)
    {
        // Just after Update the drawing list is empty, so the previous areas must count too.
        foreach (RectF r in shown)
            if (r.Contains(screen)) return true;
        foreach (RectF r in drawing)
            if (r.Contains(screen)) return true;
        return false;
    }
}
