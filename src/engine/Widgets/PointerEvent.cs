using System.Numerics;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>One finger as the interface sees it, from press to release; the same record is passed to every hook.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(int fingerId, Vector2 position)
    {
        FingerId = fingerId;
        Position = position;
        PressPosition = position;
    }

    public int FingerId { get; }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>Movement since the previous frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The front-most element under the finger when it went down, or null.</summary>
    public GameObject? PressedElement { get; internal set; }

    /// <summary>The object that gets the press hooks, or null once a drag elsewhere took the finger.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that gets the drag hooks, or null.</summary>
    public GameObject? DragTarget { get; internal set; }

    internal bool TapAllowed { get; set; } = true;
}
