using Engine.Objects;

namespace Zephlings;

/// <summary>A spawn entry of the scene data.</summary>
public sealed class SpawnData
{
    public SpawnType spawnType { get; set; }

    public Template? prefab { get; set; }

    public int animalType { get; set; }
}
