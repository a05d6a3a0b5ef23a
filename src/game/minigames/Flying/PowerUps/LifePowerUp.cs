namespace Zephlings;

/// <summary>One heart back at once, up to three.</summary>
public sealed class LifePowerUp : BasePowerUp
{
    public override void ApplyPowerUp() => FlyingGameManager.Instance?.AddLife();
}
