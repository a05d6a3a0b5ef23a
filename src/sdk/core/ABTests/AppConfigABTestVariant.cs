namespace Lumbrix;

/// <summary>One variant of an A/B test; the parameters go to the game unchanged.</summary>
public sealed class AppConfigABTestVariant
{
    public int variant_id;
    public string parameters = "";
}
