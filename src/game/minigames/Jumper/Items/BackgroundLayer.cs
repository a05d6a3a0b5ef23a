namespace Zephlings;

/// <summary>One picture of a background chunk: how fast it scrolls against the camera and how deep it stands.</summary>
public sealed record BackgroundLayer(float distance = 5f, float distanceFromCam = 25f);
