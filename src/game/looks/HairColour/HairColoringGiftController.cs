using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The hair wardrobe's place in the main room. Its lock opens for the creature of its key kind; the wardrobe stands
/// once the dress-up wardrobe does and that creature is grown, and for good after that.
/// </summary>
public sealed class HairColoringGiftController : Behaviour
{
    /// <summary>The kind whose creature holds the key; scene data.</summary>
    public UnicornTypes keyType { get; set; } = UnicornTypes.TallLocks;

    /// <summary>The wardrobe's template, its spot and the object it stands under; scene data.</summary>
    public Template? wardrobe { get; set; }

    public Vector3 spawnPosition { get; set; }

    public Transform? spawnParent { get; set; }

    public bool isUnlocked { get; private set; }

    /// <summary>The wardrobe standing in the room; none before it is placed.</summary>
    public HairColoringToy? Wardrobe { get; private set; }

    /// <summary>At the room's start: the saved wardrobe stands again, else it may come now.</summary>
    public void InitHairColoring()
    {
        if (PlayerDataManager.HairColoringSpawned) Spawn();
        else TryPlace();
    }

    public void TryUnlockHairColoring(BaseAnimalBehaviour animal)
    {
        if (!isUnlocked && animal.type == keyType) isUnlocked = true;
        TryPlace();
    }

    private void TryPlace()
    {
        if (PlayerDataManager.HairColoringSpawned || !PlayerDataManager.DressUpSpawned) return;
        if (!PlayerDataManager.GetAdultUnicorns(false).Contains(keyType)) return;
        isUnlocked = true;
        PlayerDataManager.HairColoringSpawned = true;
        Spawn();
    }

    private void Spawn()
    {
        if (Wardrobe is not null && EngineObject.Exists(Wardrobe)) return;
        if (wardrobe is null) return;
        Wardrobe = GameObject.Instantiate(wardrobe, spawnPosition, spawnParent).GetComponent<HairColoringToy>();
    }
}
