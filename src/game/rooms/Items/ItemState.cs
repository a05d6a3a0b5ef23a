namespace Zephlings;

/// <summary>Where a draggable room item is in its round trip; stored as numbers.</summary>
public enum ItemState
{
    None = 0,
    Returning = 1,
    Dragging = 2,
    Hidden = 3,
}
