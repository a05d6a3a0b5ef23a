using Engine.Loop;

namespace Engine.Rendering;

/// <summary>
/// The window's size in pixels; screen points have their origin at the bottom left, y up. A desktop window is all
/// safe area, without cut-outs, and lies in landscape; a device reports its own.
/// </summary>
public static class Screen
{
    private static readonly RunState<Display> run = new();

    public static int Width => run.Value.Width;
    public static int Height => run.Value.Height;
    public static float Dpi => run.Value.Dpi;

    /// <summary>The part of the screen no notch or rounded corner covers, in pixels.</summary>
    public static RectF SafeArea => run.Value.SafeArea ?? new RectF(0f, 0f, Width, Height);

    /// <summary>The display cut-outs, in pixels.</summary>
    public static RectF[] Cutouts => run.Value.Cutouts;

    public static ScreenOrientation Orientation
    {
        get => run.Value.Orientation;
        set => run.Value.Orientation = value;
    }

    public static DeviceOrientation DeviceOrientation
    {
        get => run.Value.DeviceOrientation;
        set => run.Value.DeviceOrientation = value;
    }

    /// <summary>The device reports its safe area and cut-outs; none means the whole screen.</summary>
    public static void SetSafeArea(RectF? area, params RectF[] cutouts)
    {
        Display d = run.Value;
        d.SafeArea = area;
        d.Cutouts = cutouts;
    }

    /// <summary>The backend reports the window's size before each frame.</summary>
    public static void SetSize(int width, int height)
    {
        Display d = run.Value;
        d.Width = System.Math.Max(1, width);
        d.Height = System.Math.Max(1, height);
    }

    private sealed class Display
    {
        public int Width = EngineHost.Current?.Options.ScreenWidth ?? 1280;
        public int Height = EngineHost.Current?.Options.ScreenHeight ?? 720;
        public readonly float Dpi = EngineHost.Current?.Options.ScreenDpi ?? 96f;
        public RectF? SafeArea;
        public RectF[] Cutouts = [];
        public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
        public DeviceOrientation DeviceOrientation = DeviceOrientation.Unknown;
    }
}
