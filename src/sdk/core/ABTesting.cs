namespace Lumbrix;

/// <summary>Assigns a new player to an A/B test of the downloaded configuration.</summary>
public static class ABTesting
{
    public static void Init() { }

    public static void Tick() { }
}
