namespace Engine.Widgets;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: corners kept, edges and middle stretched (the sprite's border).</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture shows, from the fill origin.</summary>
    Filled,
}
