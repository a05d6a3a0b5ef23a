namespace Lumbrix;

/// <summary>Why the ad-quality SDK did not start.</summary>
public enum AdQualityError
{
    InvalidAppKey,
    NetworkUnavailable,
    InternalError,
}
