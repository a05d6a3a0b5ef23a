namespace Lumbrix;

/// <summary>How a simulated network answers for one ad type; the authored values are what the desktop plays.</summary>
public sealed class AdScript
{
    /// <summary>Interstitials run shorter than rewarded videos, which outlast the default reward time.</summary>
    public const float INTERSTITIAL_SECONDS = 5f;
    public const float VIDEO_SECONDS = 15f;

    public LoadAnswer load = LoadAnswer.Loaded;
    public ShowAnswer show = ShowAnswer.Shows;

    /// <summary>A rewarded video watched to the end grants its reward.</summary>
    public bool rewards = true;

    public float countdown_seconds;

    public static AdScript Authored(string _ad_type) =>
        new() { countdown_seconds = _ad_type == AdData.TYPE_VIDEO ? VIDEO_SECONDS : INTERSTITIAL_SECONDS };
}
