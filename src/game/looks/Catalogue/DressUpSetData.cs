using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Items worn together as one set; its lock and price are those of its first item.</summary>
public sealed class DressUpSetData : ILockableDressUp
{
    public ClothesSet set { get; init; }

    public string iconPath { get; init; } = "";

    /// <summary>Never empty: the first item carries the set's lock.</summary>
    public List<DressUpData> dressUpItems { get; init; } = new();

    public bool clothesListCreated { get; private set; }

    public List<ClothesItem> clothes { get; private set; } = new();

    public string ItemName => set.ToString();
    public Sprite? Icon => SpriteLibrary.Load(iconPath);
    public DressUpLockType LockType => dressUpItems[0].LockType;
    public int Price => dressUpItems[0].Price;
    public Vector3 IconScale => Vector3.One;
    public List<DressUpData> DressUpItems => dressUpItems;

    /// <summary>Every item's sprites in list order, merged on the first request and then kept.</summary>
    public List<ClothesItem> Clothes
    {
        get
        {
            if (clothesListCreated) return clothes;
            clothes = new List<ClothesItem>();
            foreach (DressUpData item in dressUpItems) clothes.AddRange(item.clothesItems);
            clothesListCreated = true;
            return clothes;
        }
    }

    public List<DressUpItemType> ClothesTypes => dressUpItems.ConvertAll(i => i.category);
}
