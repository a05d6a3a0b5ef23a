namespace Engine.Widgets;

public enum FillMethod
{
    /// <summary>Fills from the left (or from the right with a reversed origin).</summary>
    Horizontal,

    /// <summary>Fills from the bottom (or from the top with a reversed origin).</summary>
    Vertical,
}
