namespace Lumbrix;

/// <summary>The panel's offset as the native side takes it.</summary>
public struct AdOffset
{
    public const string NATIVE_CLASS = "com.lumbrix.ads.models.AdOffset";

    public int x;
    public int y;

    public AdOffset(int _x, int _y)
    {
        x = _x;
        y = _y;
    }

    public static AdOffset GetDefault() => new(0, 0);

    /// <summary>A new native offset object with its "x" and "y" fields set.</summary>
    public readonly NativeHandle ToAndroidJavaObject(IAndroidNative _native)
    {
        NativeHandle offset = _native.NewObject(NATIVE_CLASS);
        _native.SetField(offset, "x", x);
        _native.SetField(offset, "y", y);
        return offset;
    }
}
