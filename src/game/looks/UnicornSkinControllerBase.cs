using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Gives a creature skeleton its look: the kind's base skin, the saved hairstyle and outfit with the default pupils
/// where no pupils are worn, the clothes animations and the saved hair colour. The skin builder does the building;
/// subclasses say which skeleton, builder and animator they work with.
/// </summary>
public abstract class UnicornSkinControllerBase : Behaviour
{
    public const string CUSTOM_SKIN = "custom skin";

    /// <summary>Scene value: build a look by itself at the first frame.</summary>
    public bool autoloadSkin { get; set; }

    /// <summary>Scene value: the automatic look includes the saved outfit.</summary>
    public bool autoloadClothes { get; set; }

    /// <summary>Scene value: the kind of the automatic look.</summary>
    public UnicornTypes autoloadUnicornType { get; set; } = UnicornTypes.None;

    public bool initializationDone { get; private set; }

    /// <summary>The skin last built and set on the skeleton.</summary>
    protected Skin? currentSkin;

    /// <summary>The kind whose look is shown; the first kind until an operation sets it.</summary>
    public UnicornTypes CurrentUnicornType { get; set; }

    public abstract Skeleton? Skeleton { get; }

    public abstract UnicornSkinClothesBase? SkinClothes { get; }

    public abstract void LoadHairColor(UnicornTypes _unicornType);

    public abstract void TryPlayClothesAnimation(DressUpItem _item);

    public abstract void ResetClothesAnimations(DressUpCategoryType _category);

    public abstract void ResetAllClothesAnimations();

    protected override void OnStart() => Initialize();

    /// <summary>At most one automatic look per controller; an owner that sets the look itself calls this first.</summary>
    public void Initialize()
    {
        if (initializationDone) return;
        if (autoloadSkin && autoloadUnicornType != UnicornTypes.None)
        {
            if (autoloadClothes) SetSkinWithClothes(autoloadUnicornType);
            else SetSkin(autoloadUnicornType);
        }
        initializationDone = true;
    }

    /// <summary>The kind's base skin alone.</summary>
    public void SetSkin(UnicornTypes _unicornType)
    {
        CurrentUnicornType = _unicornType;
        if (Skeleton is not Skeleton s) return;
        currentSkin = BaseSkin(s, _unicornType);
        s.SetSkin(currentSkin);
        s.SetSlotsToSetupPose();
    }

    /// <summary>The full saved look: hair colour, base skin, then the outfit (cached per kind) and its animations.</summary>
    public void SetSkinWithClothes(UnicornTypes _unicornType)
    {
        CurrentUnicornType = _unicornType;
        LoadHairColor(_unicornType);
        SetSkin(_unicornType);
        if (SkinClothes is not UnicornSkinClothesBase builder || currentSkin is null) return;
        // A kind without a look gets no skin from the builder; keeping the base skin lets later changes work on it.
        currentSkin = builder.LoadClothesItems(_unicornType, currentSkin) ?? currentSkin;
        TryPlayClothesAnimations(builder.CurrentSkinSave.GetItems());
    }

    /// <summary>The bare creature with the default pupils; nothing is saved and the hair track is left alone.</summary>
    public void SetSkinWithPupils(UnicornTypes _unicornType)
    {
        CurrentUnicornType = _unicornType;
        if (Skeleton is not Skeleton s) return;
        currentSkin = BaseSkin(s, _unicornType);
        if (SkinClothes is UnicornSkinClothesBase builder)
        {
            builder.CurrentUnicornType = _unicornType;
            currentSkin = builder.AddNewClothesItems(_unicornType, currentSkin, new List<ClothesItem>(builder.DefaultPupils), false);
        }
        s.SetSkin(currentSkin);
    }

    /// <summary>Puts an item on; with <paramref name="_overrideSave"/> it is saved as the kind's outfit, else it lasts in memory.</summary>
    public void AddClothesToCurrentSkin(DressUpData _data, bool _overrideSave)
    {
        TryPlayClothesAnimation(_data.dressUpItem);
        if (SkinClothes is UnicornSkinClothesBase builder && currentSkin is not null)
            currentSkin = builder.AddClothes(CurrentUnicornType, currentSkin, _data, _overrideSave);
    }

    public void AddHairstyleToCurrentSkin(Hairstyle _hairstyle, bool _overrideSave)
    {
        if (SkinClothes is UnicornSkinClothesBase builder && currentSkin is not null)
            currentSkin = builder.AddHairstyle(CurrentUnicornType, currentSkin, _hairstyle, _overrideSave);
    }

    /// <summary>Takes an item type off (saved) and stops its category's clothes animation.</summary>
    public void RemoveCategoryClothesFromCurrentSkin(DressUpItemType _type, List<ClothesAttachment> _attachmentsToRemove)
    {
        if (SkinClothes is UnicornSkinClothesBase builder && currentSkin is not null)
            currentSkin = builder.RemoveClothes(CurrentUnicornType, currentSkin, _type, _attachmentsToRemove);
        ResetClothesAnimations(DressUpController.GetCategoryFromItemType(_type));
    }

    /// <summary>An empty outfit, saved; the hairstyle stays when asked, the hair colour always.</summary>
    public void ResetSkin(bool _keepHair)
    {
        SetSkinWithPupils(CurrentUnicornType);
        if (SkinClothes is UnicornSkinClothesBase builder && currentSkin is not null) currentSkin = builder.ResetSkin(currentSkin, _keepHair);
        ResetAllClothesAnimations();
    }

    public void TryPlayClothesAnimations(List<DressUpItem> _items)
    {
        foreach (DressUpItem item in _items) TryPlayClothesAnimation(item);
    }

    private static Skin BaseSkin(Skeleton s, UnicornTypes type)
    {
        var skin = new Skin(CUSTOM_SKIN);
        if (s.Data.FindSkin(AnimalData.GetUnicornSkinNameByType(type, true)) is Skin kind) skin.AddSkin(kind);
        else Log.Error("Skeleton '{0}' has no skin for {1}.", s.Data.Name, type);
        return skin;
    }
}
