using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Builds a creature's run-time skin from an outfit: the hairstyle skin, then every clothing sprite cloned over a
/// template attachment of its slot. Holds the outfit record and the sprites on the creature, and a per-kind cache of
/// built looks that every builder of the run shares, so all creatures of one kind wear one skin and one record.
/// </summary>
public abstract partial class UnicornSkinClothesBase : Behaviour
{
    public const string WRONG_TYPE = "Unicorn type can't be {0}.";
    public const string SKIN_NOT_ALLOWED = "Skin not allowed to use ";
    public const string CUSTOM_SKIN = "Custom skin";

    public static readonly string DefaultPupilsPath = CreaturePupilArt.PATH;

    private static readonly RunState<OutfitCache> cache = new();

    /// <summary>Where each item type's template attachments come from; iris items take the skin being built.</summary>
    public static readonly IReadOnlyDictionary<DressUpItemType, string> DressUpSkinNames = new Dictionary<DressUpItemType, string>
    {
        [DressUpItemType.Glasses] = "dressUp/Glasses",
        [DressUpItemType.Pupil] = "dressUp/Eyes",
        [DressUpItemType.Earring] = "dressUp/Earrings",
        [DressUpItemType.Necklace] = "dressUp/Necklace",
        [DressUpItemType.Print] = "dressUp/Prints",
        [DressUpItemType.Shoe] = "dressUp/Shoes",
        [DressUpItemType.Shirt] = "dressUp/Shirts",
        [DressUpItemType.Skirt] = "dressUp/Skirts",
        [DressUpItemType.Cloak] = "dressUp/Cloaks",
        [DressUpItemType.Hat] = "dressUp/christmasHats",
        [DressUpItemType.ChristmasTopper] = "dressUp/christmasTopper",
        [DressUpItemType.ChristmasHorns] = "dressUp/christmasHorns",
    };

    /// <summary>The kind whose record and sprites this builder holds.</summary>
    public UnicornTypes CurrentUnicornType { get; set; } = UnicornTypes.None;

    public SkinSaveClothes CurrentSkinSave { get; set; } = new();

    public List<ClothesItem> CurrentClothesItems { get; set; } = new();

    /// <summary>The per-kind cache of the run; emptied when the saved state is replaced, so a restored outfit shows.</summary>
    public static Dictionary<UnicornTypes, UnicornClothesCache> cachedClothes => cache.Value.Kinds;

    public IReadOnlyList<ClothesItem> DefaultPupils { get; } = new[]
    {
        new ClothesItem(DefaultPupilsPath, ClothesSlot.dressUp_PupilLeft, ClothesAttachment.dressUp_PupilLeft),
        new ClothesItem(DefaultPupilsPath, ClothesSlot.dressUp_PupilRight, ClothesAttachment.dressUp_PupilRight),
    };

    /// <summary>The skin name of a hairstyle, or none for the kind's own mane.</summary>
    public static string? HairstyleSkinName(Hairstyle hairstyle) => hairstyle switch
    {
        Hairstyle.Edgy => "dressUp/Hair_Edgy",
        Hairstyle.Fire => "dressUp/Hair_Fire",
        Hairstyle.Futuristic => "dressUp/Hair_Futuristic",
        Hairstyle.Holographic => "dressUp/Hair_Holo",
        Hairstyle.School => "dressUp/Hair_School",
        _ => null,
    };

    public abstract Skeleton? Skeleton { get; }

    /// <summary>Shows <paramref name="skin"/> on the skeleton in its setup pose.</summary>
    public abstract void ApplySkin(Skin skin);

    protected static void ApplyTo(SkeletonComponent? component, Skin skin)
    {
        if (component is null) return;
        component.Skeleton.SetSkin(skin);
        component.Skeleton.SetSlotsToSetupPose();
        component.Update(0f);
    }

    /// <summary>The kind's saved look: built on its first load of the run, then the cached one.</summary>
    public Skin? LoadClothesItems(UnicornTypes _unicornType, Skin _currentSkin)
    {
        if (_unicornType == UnicornTypes.None)
        {
            Log.Error(SKIN_NOT_ALLOWED + _unicornType);
            return null;
        }
        if (cachedClothes.TryGetValue(_unicornType, out UnicornClothesCache? entry) && entry.skin is Skin cached)
        {
            CurrentUnicornType = _unicornType;
            CurrentSkinSave = entry.skinSave;
            CurrentClothesItems = entry.clothes;
            ApplySkin(cached);
            return cached;
        }
        LoadSave(_unicornType);
        Skin skin = AddHairstyle(_unicornType, _currentSkin, CurrentSkinSave.Hairstyle, false);
        skin = SetClothesItemsToSkin(skin, CurrentClothesItems);
        cachedClothes[_unicornType].skin = skin;
        return skin;
    }

    /// <summary>Reads the kind's record, drops (and saves the loss of) unavailable entries, and points the cache at the record and sprites.</summary>
    public void LoadSave(UnicornTypes _unicornType)
    {
        CurrentUnicornType = _unicornType;
        CurrentSkinSave = UnicornClothesSave.LoadSkinItems(_unicornType);
        CurrentClothesItems = DressUpDatabase.GetClothingItems(CurrentSkinSave.GetDressUpInfo(), out List<DressUpItemType> missing);
        if (missing.Count > 0)
        {
            CurrentSkinSave.RemoveItems(missing);
            UnicornClothesSave.SaveSkinItems(_unicornType, CurrentSkinSave);
        }
        UpdateCache(_unicornType, null, true, true);
    }

    /// <summary>Records the hairstyle and, when the rig has its skin, adds it to <paramref name="_currentSkin"/> (saved when asked).</summary>
    public Skin AddHairstyle(UnicornTypes _unicornType, Skin _currentSkin, Hairstyle _hairstyle, bool _overrideSave)
    {
        if (_overrideSave && _unicornType != CurrentUnicornType) LoadSave(_unicornType);
        CurrentSkinSave.Hairstyle = _hairstyle;
        if (HairstyleSkinName(_hairstyle) is not string name || Skeleton?.Data.FindSkin(name) is not Skin hair) return _currentSkin;
        _currentSkin.AddSkin(hair);
        ApplySkin(_currentSkin);
        if (_overrideSave) UnicornClothesSave.SaveSkinItems(_unicornType, CurrentSkinSave);
        return _currentSkin;
    }

    public Skin AddDefaultPupils(Skin _skin, UnicornTypes _unicornType)
    {
        CurrentUnicornType = _unicornType;
        return AddNewClothesItems(_unicornType, _skin, new List<ClothesItem>(DefaultPupils), false);
    }

    /// <summary>Puts the item on; with <paramref name="_overrideSave"/> it becomes the kind's saved outfit and cached look.</summary>
    public virtual Skin AddClothes(UnicornTypes _unicornType, Skin _currentSkin, DressUpData _data, bool _overrideSave)
    {
        if (Refused(_unicornType)) return _currentSkin;
        if (_overrideSave && _unicornType != CurrentUnicornType) LoadSave(_unicornType);
        UpdateCurrentClothes(_data.clothesItems);
        CurrentSkinSave.AddItem(_data.category, _data.dressUpItem);
        Skin skin = SetClothesItemsToSkin(_currentSkin, _data.clothesItems);
        if (_overrideSave) StoreInCache(_unicornType, skin);
        return skin;
    }

    /// <summary>Puts sprites that are no catalogue item (the default pupils) on; the record's items stay.</summary>
    public virtual Skin AddNewClothesItems(UnicornTypes _unicornType, Skin _currentSkin, List<ClothesItem> _addClothesItems, bool _overrideSave)
    {
        if (Refused(_unicornType)) return _currentSkin;
        if (_overrideSave)
        {
            if (_unicornType != CurrentUnicornType) LoadSave(_unicornType);
            UpdateCurrentClothes(_addClothesItems);
            UpdateCache(_unicornType, null, false, false);
            UnicornClothesSave.SaveSkinItems(_unicornType, CurrentSkinSave);
        }
        else UpdateCurrentClothes(_addClothesItems);
        return SetClothesItemsToSkin(_currentSkin, _addClothesItems);
    }

    /// <summary>Each new sprite replaces the first one of the same attachment, or joins the list.</summary>
    public void UpdateCurrentClothes(List<ClothesItem> _clothes)
    {
        foreach (ClothesItem item in _clothes)
        {
            int at = CurrentClothesItems.FindIndex(c => c.attachmentName == item.attachmentName);
            if (at >= 0) CurrentClothesItems[at] = item;
            else CurrentClothesItems.Add(item);
        }
    }

    /// <summary>Takes an item type off, rebuilding the skin from the kind's base skin, and saves; a type not worn changes nothing.</summary>
    public Skin RemoveClothes(UnicornTypes _unicornType, Skin _currentSkin, DressUpItemType _itemType, List<ClothesAttachment> _attachmentsToRemove)
    {
        if (Refused(_unicornType)) return _currentSkin;
        if (_unicornType != CurrentUnicornType) LoadSave(_unicornType);
        if (!CurrentSkinSave.HasCategoryItems(_itemType)) return _currentSkin;
        CurrentSkinSave.RemoveItem(_itemType);
        foreach (ClothesAttachment attachment in _attachmentsToRemove)
        {
            int at = CurrentClothesItems.FindIndex(c => c.attachmentName == attachment);
            if (at >= 0) CurrentClothesItems.RemoveAt(at);
        }
        var skin = new Skin(CUSTOM_SKIN);
        if (Skeleton?.Data.FindSkin(AnimalData.GetUnicornSkinNameByType(_unicornType, true)) is Skin kind) skin.AddSkin(kind);
        skin = AddHairstyle(_unicornType, skin, CurrentSkinSave.Hairstyle, true);
        skin = SetClothesItemsToSkin(skin, CurrentClothesItems);
        StoreInCache(_unicornType, skin);
        return skin;
    }

    /// <summary>An empty outfit, saved; the hairstyle stays when asked.</summary>
    public Skin ResetSkin(Skin _currentSkin, bool _keepHair)
    {
        Hairstyle hairstyle = CurrentSkinSave.Hairstyle;
        CurrentSkinSave = new SkinSaveClothes();
        if (_keepHair)
        {
            CurrentSkinSave.Hairstyle = hairstyle;
            _currentSkin = AddHairstyle(CurrentUnicornType, _currentSkin, hairstyle, false);
            ApplySkin(_currentSkin);
        }
        CurrentClothesItems = new List<ClothesItem>();
        UpdateCache(CurrentUnicornType, _currentSkin, true, true);
        UnicornClothesSave.SaveSkinItems(CurrentUnicornType, CurrentSkinSave);
        return _currentSkin;
    }

    public List<ClothesItem> GetClothesItems() => CurrentClothesItems;

    public List<DressUpItem> GetDressUpItems() => CurrentSkinSave.GetItems();

    public bool HasSelectedCategoryItem(DressUpCategoryType category) => CurrentSkinSave.HasCategoryItems(category);

    // Saving changes always follow a load or reset of the kind, which made its entry.
    private void StoreInCache(UnicornTypes type, Skin skin)
    {
        UpdateCache(type, skin, true, false);
        UnicornClothesSave.SaveSkinItems(type, CurrentSkinSave);
    }

    /// <summary>Points the kind's entry at this builder's record and sprites (and skin, when asked), making the entry when asked.</summary>
    private void UpdateCache(UnicornTypes type, Skin? skin, bool withSkin, bool create)
    {
        if (cachedClothes.TryGetValue(type, out UnicornClothesCache? entry))
        {
            if (withSkin) entry.skin = skin;
            entry.skinSave = CurrentSkinSave;
            entry.clothes = CurrentClothesItems;
        }
        else if (create) cachedClothes[type] = new UnicornClothesCache(skin, CurrentSkinSave, CurrentClothesItems);
    }

    private static bool Refused(UnicornTypes type)
    {
        if (type != UnicornTypes.None) return false;
        Log.Error(WRONG_TYPE, type);
        return true;
    }

    private sealed class OutfitCache
    {
        public OutfitCache() => PlayerState.Replaced += Kinds.Clear;

        public Dictionary<UnicornTypes, UnicornClothesCache> Kinds { get; } = new();
    }
}
