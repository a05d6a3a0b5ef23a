namespace Lumbrix;

/// <summary>
/// The attribution network ids of the app's store listing, per mediation platform. The listing is built from this
/// record outside the game; nothing at run time reads it.
/// </summary>
public sealed class SkadNetworkData
{
    public Skadnetworks skadnetworks = new();
}
