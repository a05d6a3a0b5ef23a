namespace Lumbrix;

/// <summary>What an advert card shows: the network's name, the ad type, the place it was asked for, and how long it runs.</summary>
public sealed record AdvertRequest(string network, string ad_type, string location, float countdown_seconds);
