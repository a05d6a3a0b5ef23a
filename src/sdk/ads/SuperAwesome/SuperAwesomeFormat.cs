namespace Lumbrix;

/// <summary>The second kids' network SDK configures, loads and plays its two formats separately.</summary>
public enum SuperAwesomeFormat
{
    Interstitial,
    Video,
}
