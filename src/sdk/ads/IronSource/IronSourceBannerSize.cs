namespace Lumbrix;

/// <summary>The mediation SDK's banner sizes.</summary>
public enum IronSourceBannerSize
{
    Smart,
    Large,
    Banner,
}
