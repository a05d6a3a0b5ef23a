namespace Engine.Rendering;

/// <summary>The window's size in pixels; screen points have their origin at the bottom left, y up.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi { get; private set; } = 96f;

    /// <summary>The backend reports the window's size before each frame.</summary>
    public static void SetSize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }

    internal static void Reset(int width, int height, float dpi)
    {
        SetSize(width, height);
        Dpi = dpi;
    }
}
