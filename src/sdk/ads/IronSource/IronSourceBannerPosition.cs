namespace Lumbrix;

/// <summary>Where the mediation SDK puts its banner.</summary>
public enum IronSourceBannerPosition
{
    Top,
    Bottom,
}
