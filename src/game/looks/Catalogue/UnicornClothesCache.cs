using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A kind's built look for the process: the skin (none until first built), and the very record and sprite list the builders work on.</summary>
public sealed class UnicornClothesCache
{
    public UnicornClothesCache(SkinSaveClothes skinSave, List<ClothesItem> clothes)
        : this(null, skinSave, clothes)
    {
    }

    public UnicornClothesCache(Skin? skin, SkinSaveClothes skinSave, List<ClothesItem> clothes)
    {
        this.skin = skin;
        this.skinSave = skinSave;
        this.clothes = clothes;
    }

    public Skin? skin { get; set; }

    public SkinSaveClothes skinSave { get; set; }

    public List<ClothesItem> clothes { get; set; }
}
