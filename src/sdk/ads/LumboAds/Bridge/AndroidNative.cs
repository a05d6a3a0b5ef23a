using Engine.Loop;

namespace Lumbrix;

/// <summary>The native side the Android bridge talks to; the program and the test harness choose it. None loads nothing.</summary>
public static class AndroidNative
{
    private static readonly RunState<Holder> run = new();

    public static IAndroidNative? current
    {
        get => run.Value.current;
        set => run.Value.current = value;
    }

    private sealed class Holder
    {
        public IAndroidNative? current;
    }
}
