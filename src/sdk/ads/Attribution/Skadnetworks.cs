namespace Lumbrix;

/// <summary>One slot per mediation platform the SDK supports.</summary>
public sealed class Skadnetworks
{
    public Mediation ironsource = new();
    public Mediation admob = new();
    public Mediation applovin_max = new();
    public Mediation engine_mediation = new();
}
