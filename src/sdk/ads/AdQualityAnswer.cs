namespace Lumbrix;

/// <summary>How the ad-quality stand-in answers a start.</summary>
public enum AdQualityAnswer
{
    Success,
    Failure,
    Never,
}
