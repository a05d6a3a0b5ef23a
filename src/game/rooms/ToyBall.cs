using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The main room's ball: for a while after a throw, creatures close by follow it.</summary>
public sealed class ToyBall : Behaviour
{
    public const float INTEREST_TIME = 5f;

    /// <summary>Seconds of interest left; <see cref="INTEREST_TIME"/> after a throw.</summary>
    public float interestTimer { get; set; }

    public void Thrown() => interestTimer = INTEREST_TIME;

    protected override void Tick()
    {
        if (interestTimer > 0f) interestTimer -= Time.DeltaTime;
    }
}
