namespace Engine.Rendering;

/// <summary>A rectangle of whole pixels; <see cref="XMax"/> and <see cref="YMax"/> are the last pixels inside it.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width - 1;
    public int YMax => Y + Height - 1;

    public static RectInt FromCorners(int left, int top, int right, int bottom) => new(left, top, right - left + 1, bottom - top + 1);
}
