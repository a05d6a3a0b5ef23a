using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One clothing item of the catalogue: its type, button picture, the sprites it puts on the skeleton, its lock and price.</summary>
public sealed class DressUpData : ILockableDressUp
{
    private static readonly Vector3 Larger = new(1.1f), Largest = new(1.5f);

    public DressUpItem dressUpItem { get; init; }

    /// <summary>The item type, also the key of the item's outfit entry.</summary>
    public DressUpItemType category { get; init; }

    /// <summary>Path of the button picture.</summary>
    public string iconPath { get; init; } = "";

    public List<ClothesItem> clothesItems { get; init; } = new();

    public DressUpLockType lockType { get; init; }

    public int coinsPrice { get; init; }

    public DressUpItem Item => dressUpItem;
    public DressUpItemType Category => category;
    public List<ClothesItem> Clothes => clothesItems;
    public string ItemName => dressUpItem.ToString();
    public Sprite? Icon => SpriteLibrary.Load(iconPath);
    public DressUpLockType LockType => lockType;
    public int Price => coinsPrice;

    public Vector3 IconScale => category switch
    {
        DressUpItemType.Necklace or DressUpItemType.EyeIris or DressUpItemType.Cloak => Larger,
        DressUpItemType.Print or DressUpItemType.Shoe => Largest,
        _ => Vector3.One,
    };

    public override string ToString() => ItemName;
}
