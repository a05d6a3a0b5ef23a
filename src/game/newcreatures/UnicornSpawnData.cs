using Engine.Rendering;

namespace Zephlings;

/// <summary>Authored data of one creature: its type, how it is obtained, and its egg and grown pictures.</summary>
public sealed class UnicornSpawnData : ItemSpawnData
{
    public UnicornSpawnData(string name, UnicornTypes type)
        : base(name) => unicornType = type;

    public UnicornUnlockType unlockType { get; init; }
    public UnicornTypes unicornType { get; }
    public Sprite? egg { get; init; }
    public Sprite? grownUp { get; init; }

    public override SpawnType SpawnType => SpawnType.Animal;
}
