namespace Lumbrix;

/// <summary>
/// The store's install attribution. This platform has none, so both calls do nothing; callers need not know
/// whether the platform attributes installs.
/// </summary>
public static class AdNetworksAttribution
{
    public static void Register() { }

    public static void UpdateConversionValue(int _value) { }
}
