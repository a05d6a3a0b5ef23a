namespace Zephlings;

public static partial class TextureExtension
{
    /// <summary>A pixel position; textures are at most 32767 pixels per side.</summary>
    public readonly struct Point
    {
        public readonly short x;
        public readonly short y;

        public Point(int aX, int aY)
        {
            x = (short)aX;
            y = (short)aY;
        }
    }
}
