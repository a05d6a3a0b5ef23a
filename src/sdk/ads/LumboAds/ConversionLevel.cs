namespace Lumbrix;

/// <summary>One level of the own ad service's conversion model.</summary>
public sealed class ConversionLevel
{
    public string keyword = "";
    public string link = "";
}
