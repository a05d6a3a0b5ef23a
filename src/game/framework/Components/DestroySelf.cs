using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Destroys its object once <see cref="timer"/> seconds have run out.</summary>
public sealed class DestroySelf : Behaviour
{
    public float timer { get; set; } = 1f;

    protected override void Tick()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f) GameObject.Destroy(GameObject);
    }
}
