using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// Pulls the coins and power-ups inside its area towards itself, harder the nearer they are. The pull never
/// carries an object past the attractor, and objects destroyed while listed (collected coins) are dropped.
/// </summary>
public sealed class CoinAtractor : Behaviour
{
    public float force { get; set; }
    public float gravityForce { get; set; }
    public List<Transform> closeObjects { get; } = new();

    protected override void OnCreate() => closeObjects.Clear();

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (Pulled(other) && !closeObjects.Contains(other.Transform)) closeObjects.Add(other.Transform);
    }

    protected override void OnOverlapExit(ColliderBase other)
    {
        if (Pulled(other)) closeObjects.Remove(other.Transform);
    }

    protected override void LateTick()
    {
        closeObjects.RemoveAll(t => t.IsDestroyed || t.GameObject.IsDestroyed);
        Vector3 centre = Transform.Position;
        foreach (Transform pulled in closeObjects)
        {
            Vector3 to = centre - pulled.Position;
            to.Z = 0f;
            float distance = to.Length();
            if (distance <= 0f) continue;
            float step = force * Time.DeltaTime * (gravityForce / distance) * (gravityForce / distance);
            pulled.Position += to / distance * System.MathF.Min(step, distance);
        }
    }

    private static bool Pulled(ColliderBase other) =>
        other.CompareTag(FlyingUnicornController.COIN_TAG) || other.CompareTag(FlyingUnicornController.POWER_UP_TAG);
}
