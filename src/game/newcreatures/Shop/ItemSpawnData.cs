namespace Zephlings;

/// <summary>Authored data of something the shop can hand out: its price and whether coins may buy it.</summary>
public abstract class ItemSpawnData
{
    protected ItemSpawnData(string name) => Name = name;

    public int price { get; init; }
    public bool canPurchase { get; init; }

    public string Name { get; }

    public abstract SpawnType SpawnType { get; }
}
