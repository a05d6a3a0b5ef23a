using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>A panel of single items; choosing one may take other categories off and keeps the sets panel's highlight in step.</summary>
public sealed class DressUpCategory : DressUpCategoryBase
{
    /// <summary>Scene data.</summary>
    public Template<ClothesSingleItemButton>? buttonPrefab { get; set; }

    public List<DressUpData> clothesData { get; } = new();

    /// <summary>Categories taken off when an item of this one is chosen.</summary>
    public List<DressUpCategoryType> catsToRemove { get; } = new();

    public DressUpCategorySets? setsCategory { get; private set; }

    public override void Initialize(DressUpUnicorn unicorn, DressUpCategoriesController categoriesController, bool noAdsPurchased,
        Action<ClothesItemButton> newItemUnlockCallback, Action<DressUpCategoryBase> categoryActivatedCallback)
    {
        base.Initialize(unicorn, categoriesController, noAdsPurchased, newItemUnlockCallback, categoryActivatedCallback);
        setsCategory = categoriesController.GetCategories().Find(c => c is DressUpCategorySets) as DressUpCategorySets;
        if (buttonPrefab is not null && clothesButtonsParent is not null)
        {
            foreach (DressUpData data in clothesData)
            {
                ClothesSingleItemButton button = GameObject.Instantiate(buttonPrefab, clothesButtonsParent.Transform);
                button.Initialize(data, DressUpDatabase.IsUnlocked(category, data, noAdsPurchased), unicorn);
                button.OnItemSelected += OnItemSelected;
                button.OnSelected += TrySelectSet;
                button.OnItemUnlocked += OnItemUnlocked;
                clothesButtons.Add(button);
            }
        }
        if (removeItemButton is not null && unicorn.unicornSkin is UnicornSkinController skin)
        {
            removeItemButton.Initialize(skin, category, !clothesButtons.Exists(b => b.IsActive));
            removeItemButton.OnItemRemoved += () => OnItemSelected(null);
        }
        panelScroll?.CalculateContentHeight(true);
    }

    public override void OnItemSelected(ClothesItemButton? selectedButton)
    {
        base.OnItemSelected(selectedButton);
        if (selectedButton is null || !active) return;
        foreach (DressUpCategoryType other in catsToRemove) DressUpController.RemoveCategory(other);
    }

    /// <summary>
    /// After a choice in this panel (<paramref name="data"/>, or none after a removal) the sets panel highlights the
    /// first set the creature still wears whole and shows its "none" when there is none.
    /// </summary>
    public override void TrySelectSet(DressUpData? data)
    {
        if (setsCategory is null) return;
        bool found = false;
        foreach (ClothesSetButton button in setsCategory.GetSetButtons())
        {
            if (found) button.Activate(false);
            else if (data is null) found = KeepIfWorn(button);
            else found = Recheck(button, data);
        }
        setsCategory.removeItemButton?.Activate(!found);
    }

    private static bool KeepIfWorn(ClothesSetButton button)
    {
        if (!button.IsActive) return false;
        if (button.IsAppliedOnUnicorn()) return true;
        button.Activate(false);
        return false;
    }

    private static bool Recheck(ClothesSetButton button, DressUpData data)
    {
        if (button.Data?.DressUpItems.Find(i => i.category == data.category) is not DressUpData match) return button.IsActive;
        if (button.IsActive && match == data) return true;
        bool whole = button.IsAppliedOnUnicorn();
        button.Activate(whole);
        return whole;
    }
}
