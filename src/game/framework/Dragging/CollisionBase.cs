/*
 * Three engine callbacks feed one filter: each compares detectionType with its own kind of touch,
 * so a collider reaches TrySetActiveCollider just from the chosen kind. The accepted collider
 * stays in activeCollider after the touch ends, until another replaces it.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Remembers the last 2D collider that touched its object in the chosen way, optionally only from a list.</summary>
public sealed class CollisionBase : Behaviour
{
    public bool checkOnlySelected { get; set; }
    public List<Collider2D> colliders { get; } = new();
    public Collider2D? activeCollider { get; set; }
    public DetectionType detectionType { get; set; }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (detectionType == DetectionType.Entry && other is Collider2D c) TrySetActiveCollider(c);
    }

    protected override void OnOverlapExit(ColliderBase other)
    {
        if (detectionType == DetectionType.Exit && other is Collider2D c) TrySetActiveCollider(c);
    }

    /// <summary>
    /// Stay is fed by contact events, whereas Entry and Exit are fed by overlap events.
    /// </summary>
    protected override void OnContactStay(Collision collision)
    {
        if (detectionType == DetectionType.Stay && collision.Collider is Collider2D c) TrySetActiveCollider(c);
    }

    public void TrySetActiveCollider(Collider2D collider)
    {
        // With the check on, an empty list rejects every collider; SetCollider bypasses it.
        if (checkOnlySelected && !colliders.Contains(collider)) return;
        activeCollider = collider;
    }

    public void SetCollider(Collider2D collider) => activeCollider = collider;
}
