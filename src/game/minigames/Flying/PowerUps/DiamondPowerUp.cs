/*
 * Multiplies the flight's shared speed factor by 0.6, then by about 1.667 at the end, so
 * overlapping diamonds and stars combine and cancel in any order.
 */
using System.Numerics;

namespace Zephlings;

/// <summary>For a while the flight goes slower.</summary>
public sealed class DiamondPowerUp : BasePowerUp
{
    public override void ApplyPowerUp() => StartTimed(powerUpDuration, Vector3.Zero, () => Scale(StarPowerUp.SLOW), null, () => Scale(StarPowerUp.FAST));

    private static void Scale(float factor)
    {
        if (FlyingGameManager.Instance is FlyingGameManager manager) manager.baseScrollingSpeedMultiplier *= factor;
    }
}
