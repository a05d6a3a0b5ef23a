namespace Lumbrix;

/// <summary>The SDK's own Measurement-Protocol analytics client.</summary>
public static class GoogleAnalytics
{
    public static void Init() { }

    public static void Tick() { }

    public static void TrackPageview(string _page) { }
}
