using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>For a while a laser rides on the flyer and shoots the obstacles ahead, each one counted as a coin.</summary>
public sealed class LaserPowerUp : BasePowerUp
{
    public static readonly Vector3 EFFECT_AT = new(-0.8f, 0.8f, 0f);

    /// <summary>Template data: the laser made on the flyer.</summary>
    public Template<DestructionLaser>? laser { get; set; }

    public override void ApplyPowerUp() => StartTimed(powerUpDuration, EFFECT_AT, Attach, Attach, Detach);

    private void Attach()
    {
        if (FlyingGameManager.Instance?.flyer is not { } flyer || laser is null || flyer.GameObject.GetComponentInChildren<DestructionLaser>() is not null) return;
        GameObject.Instantiate(laser, flyer.Transform);
    }

    private static void Detach()
    {
        if (FlyingGameManager.Instance?.flyer?.GameObject.GetComponentInChildren<DestructionLaser>() is DestructionLaser shooter) GameObject.Destroy(shooter.GameObject);
    }
}
