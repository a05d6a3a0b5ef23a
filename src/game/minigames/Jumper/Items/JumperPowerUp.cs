using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A power-up standing on a path platform; the controller tells the kinds apart by class.</summary>
public abstract class JumperPowerUp : Behaviour
{
    /// <summary>The furthest a power-up may carry the creature, so its landing stays below the gift row.</summary>
    public const int MAX_SKIP_DISTANCE = 5;

    public JumperPowerUpType type { get; set; }

    /// <summary>Where the creature lands on it, local to the power-up.</summary>
    public Vector3 animalJumpTarget { get; set; }

    public PowerUpInfo powerupInfo { get; set; } = new(0f, 0, 1f);

    public JumperPowerUpType Type => type;

    public PowerUpInfo Info => powerupInfo;

    public Vector3 AnimalJumpPos => Transform.Position + animalJumpTarget;
}
