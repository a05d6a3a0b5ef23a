namespace Lumbrix;

/// <summary>What the ad-quality SDK is started with.</summary>
public sealed record AdQualityConfig(string UserId, SoomlaCallback Callback, bool TestMode);
