namespace Engine.Physics;

/// <summary>Surface response of a collider: bounce from 0 (none) to 1 (keeps all speed) and friction from 0 (ice).</summary>
public sealed class PhysicsMaterial
{
    public const float DEFAULT_FRICTION = 0.6f;

    public static PhysicsMaterial Default { get; } = new();

    public string Name { get; init; } = "Default";
    public float Bounciness { get; init; }
    public float Friction { get; init; } = DEFAULT_FRICTION;
}
