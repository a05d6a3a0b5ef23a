namespace Engine.Rendering;

/// <summary>
/// The window's size in pixels; screen points have their origin at the bottom left, y up. A desktop window is all
/// safe area, without cut-outs, and lies in landscape; a device reports its own.
/// </summary>
public static class Screen
{
    private static RectF? safeArea;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi { get; private set; } = 96f;

    /// <summary>The part of the screen no notch or rounded corner covers, in pixels.</summary>
    public static RectF SafeArea => safeArea ?? new RectF(0f, 0f, Width, Height);

    /// <summary>The display cut-outs, in pixels.</summary>
    public static RectF[] Cutouts { get; private set; } = [];

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.Unknown;

    /// <summary>The device reports its safe area and cut-outs; none means the whole screen.</summary>
    public static void SetSafeArea(RectF? area, params RectF[] cutouts)
    {
        safeArea = area;
        Cutouts = cutouts;
    }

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
        SetSafeArea(null);
        Orientation = ScreenOrientation.LandscapeLeft;
        DeviceOrientation = DeviceOrientation.Unknown;
    }
}
