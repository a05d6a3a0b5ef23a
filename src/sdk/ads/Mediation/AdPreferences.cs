/*
 * Carries a banner size and position as plain values; an instance left untouched means SMALL at
 * TOP, the zero members.
 */
namespace Lumbrix;

/// <summary>Banner options passed with every load.</summary>
public sealed class AdPreferences
{
    public enum BannerSize
    {
        SMALL = 0,
        LARGE = 1,
        SMART = 2,
    }

    public enum BannerPosition
    {
        TOP = 0,
        BOTTOM = 1,
    }

    public BannerSize banner_size { get; set; }

    public BannerPosition banner_position { get; set; }
}
