using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>For a while an attractor rides on the flyer and pulls coins and power-ups in.</summary>
public sealed class CrownPowerUp : BasePowerUp
{
    public static readonly Vector3 EFFECT_AT = new(0f, 0.8f, 0f);

    /// <summary>Template data: the attractor made on the flyer.</summary>
    public Template<CoinAtractor>? coinAtractor { get; set; }

    public override void ApplyPowerUp() => StartTimed(powerUpDuration, EFFECT_AT, Attach, Attach, Detach);

    private void Attach()
    {
        if (FlyingGameManager.Instance?.flyer is not { } flyer || coinAtractor is null || flyer.GameObject.GetComponentInChildren<CoinAtractor>() is not null) return;
        GameObject.Instantiate(coinAtractor, flyer.Transform).Transform.LocalPosition = Vector3.Zero;
    }

    private static void Detach()
    {
        if (FlyingGameManager.Instance?.flyer?.GameObject.GetComponentInChildren<CoinAtractor>() is CoinAtractor attractor) GameObject.Destroy(attractor.GameObject);
    }
}
