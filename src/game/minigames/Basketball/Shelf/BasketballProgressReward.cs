using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The shelf's gift: it floats on the lit platform, drops, and once claimed bursts and pays its reward into the room
/// a moment later.
/// </summary>
public sealed class BasketballProgressReward : Behaviour
{
    public const float FLOAT_AMPLITUDE = 0.1f;
    public const float FLOAT_SPEED = 1.35f;

    /// <summary>How long after the burst the reward is paid and the gift goes.</summary>
    public const float GRANT_DELAY = 0.2f;

    /// <summary>The burst at the claim; scene data.</summary>
    public Template? claimParticles { get; set; }

    public event Action? OnClaim;

    public BasketballTrophyReward type { get; private set; }

    public bool isClaimed { get; private set; }

    public bool isFloating { get; private set; }

    public void InitializeReward(BasketballTrophyReward reward, Action claimCallback)
    {
        Transform.LocalPosition = Vector3.Zero;
        type = reward;
        OnClaim += claimCallback;
        isFloating = true;
    }

    /// <summary>Stops the float at the platform's centre, where the drop starts.</summary>
    public void AnimateDropping()
    {
        isFloating = false;
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Bursts the gift and pays it shortly after; a second claim does nothing.</summary>
    public void TryClaimReward()
    {
        if (isClaimed) return;
        isClaimed = true;
        isFloating = false;
        Transform.LocalScale = Vector3.Zero;
        if (claimParticles is not null) GameObject.Instantiate(claimParticles, Transform.Position, Transform.Parent);
        SoundController.PlaySound(Sounds.GiftAppear);
        StartRoutine(GrantAfterBurst());
    }

    public void GrantReward()
    {
        switch (type)
        {
            case BasketballTrophyReward.Coins10: GrantCoins(10); break;
            case BasketballTrophyReward.Coins20: GrantCoins(20); break;
            case BasketballTrophyReward.Coins30: GrantCoins(30); break;
            case BasketballTrophyReward.Coins50: GrantCoins(50); break;
            case BasketballTrophyReward.PegasiSwirly: GrantUnicorn(UnicornTypes.PegasieSwirly); break;
            case BasketballTrophyReward.PegasiPunky: GrantUnicorn(UnicornTypes.PegasiePunky); break;
            case BasketballTrophyReward.DressUpItem: GrantDressUpItem(); break;
        }
        OnClaim?.Invoke();
        GameObject.Destroy(GameObject);
    }

    public void GrantCoins(int amount)
    {
        Vector3 at = Transform.Position;
        World.Instance?.SpawnCoins(amount, new Vector3(at.X, at.Y, 0f));
    }

    public void GrantUnicorn(UnicornTypes type) => AnimalController.SpawnAnimal(type, false, -1, true);

    /// <summary>The dress-up reward pays nothing.</summary>
    public void GrantDressUpItem() { }

    protected override void Tick()
    {
        if (!isFloating) return;
        Vector3 at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = MathF.Sin(Time.CurrentTime * FLOAT_SPEED) * FLOAT_AMPLITUDE };
    }

    private System.Collections.IEnumerator GrantAfterBurst()
    {
        yield return Yielder.Wait(GRANT_DELAY);
        GrantReward();
    }
}
