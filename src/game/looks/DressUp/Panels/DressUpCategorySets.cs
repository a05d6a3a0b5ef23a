using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>The panel of whole sets: choosing one dresses the creature in all its pieces and lights them in the other panels.</summary>
public sealed class DressUpCategorySets : DressUpCategoryBase
{
    /// <summary>Scene data.</summary>
    public Template<ClothesSetButton>? buttonPrefab { get; set; }

    public List<DressUpSetData> clothesData { get; } = new();

    public List<DressUpCategoryBase> otherCategories { get; private set; } = new();

    public List<ClothesSetButton> setButtons { get; } = new();

    public override void Initialize(DressUpUnicorn unicorn, DressUpCategoriesController categoriesController, bool noAdsPurchased,
        Action<ClothesItemButton> newItemUnlockCallback, Action<DressUpCategoryBase> categoryActivatedCallback)
    {
        base.Initialize(unicorn, categoriesController, noAdsPurchased, newItemUnlockCallback, categoryActivatedCallback);
        otherCategories = categoriesController.GetCategories().FindAll(c => c != this);
        if (buttonPrefab is not null && clothesButtonsParent is not null)
        {
            foreach (DressUpSetData data in clothesData)
            {
                ClothesSetButton button = GameObject.Instantiate(buttonPrefab, clothesButtonsParent.Transform);
                button.Initialize(data, DressUpDatabase.IsUnlocked(category, data, noAdsPurchased), unicorn);
                button.OnItemSelected += OnItemSelected;
                button.OnSetSelected += OnSetSelected;
                button.OnItemUnlocked += OnItemUnlocked;
                clothesButtons.Add(button);
                setButtons.Add(button);
            }
        }
        if (removeItemButton is not null && unicorn.unicornSkin is UnicornSkinController skin)
        {
            removeItemButton.Initialize(skin, category, !clothesButtons.Exists(b => b.IsActive));
            removeItemButton.OnItemRemoved += () => OnItemSelected(null);
        }
        panelScroll?.CalculateContentHeight(true);
    }

    /// <summary>The sets keep no list of their own: a set's unlock is kept in the sets record and in its pieces' records.</summary>
    public override void LoadUnlockedItems() { }

    /// <summary>Before the set goes on, every other panel lights exactly the piece of the set it holds, or its "none".</summary>
    public void OnSetSelected(DressUpSetData data)
    {
        foreach (DressUpCategoryBase other in otherCategories)
        {
            DressUpData? piece = data.DressUpItems.Find(i => DressUpController.GetCategoryFromItemType(i.category) == other.Category);
            other.removeItemButton?.Activate(piece is null);
            foreach (ClothesItemButton button in other.clothesButtons)
                button.Activate(piece is not null && button is ClothesSingleItemButton single && single.Data == piece);
        }
    }

    public override void OnItemSelected(ClothesItemButton? selectedButton)
    {
        if (selectedButton is null)
        {
            foreach (DressUpCategoryBase other in otherCategories)
            {
                other.removeItemButton?.Activate(true);
                foreach (ClothesItemButton button in other.clothesButtons) button.Activate(false);
            }
        }
        base.OnItemSelected(selectedButton);
    }

    /// <summary>
    /// A bought set opens for good: its name joins the sets record and each piece's name its category's record, so
    /// the pieces are not taken off at the next start and the coins are not lost; the pieces' own buttons open too.
    /// </summary>
    public override void OnItemUnlocked(ClothesItemButton unlockedButton)
    {
        if (unlockedButton is not ClothesSetButton { Data: DressUpSetData set }) return;
        DressUpDatabase.UnlockItem(category, set.ItemName);
        foreach (DressUpData piece in set.DressUpItems) DressUpDatabase.UnlockItem(DressUpController.GetCategoryFromItemType(piece.category), piece.ItemName);
        foreach (DressUpCategoryBase other in otherCategories)
            foreach (ClothesItemButton button in other.clothesButtons)
                if (button is ClothesSingleItemButton { Data: DressUpData data } && set.DressUpItems.Contains(data)) button.OpenLock();
        OnNewItemUnlocked?.Invoke(unlockedButton);
    }

    public List<ClothesSetButton> GetSetButtons() => setButtons;
}
