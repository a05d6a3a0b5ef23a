namespace Zephlings;

/// <summary>How far and how high a power-up carries the creature.</summary>
public sealed record PowerUpInfo(float powerupJumpHeight, int powerupSkipDistance, float powerupSkipDuration)
{
    public float PowerupJumpHeight => powerupJumpHeight;

    public int PowerupSkipDistance => powerupSkipDistance;

    public float PowerupSkipDuration => powerupSkipDuration;
}
