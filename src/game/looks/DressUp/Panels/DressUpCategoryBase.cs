using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A dress-up category panel: its item buttons and "none" button, whether it is the one shown, and the record of
/// the items the player has unlocked in it.
/// </summary>
public abstract class DressUpCategoryBase : Behaviour
{
    public const string UNLOCK_KEY_SUFFIX = "_category_items_unlocked";

    /// <summary>Scene data.</summary>
    public DressUpCategoryType category { get; set; }

    public DressUpPanelScroll? panelScroll { get; set; }

    public GameObject? clothesButtonsParent { get; set; }

    public RemoveClothesButton? removeItemButton { get; set; }

    public bool removeBeforeApplying { get; set; }

    public DressUpCategoryType Category => category;

    public DressUpUnicorn? unicorn { get; private set; }

    /// <summary>The category's unlock list, shared with the catalogue; none for the sets.</summary>
    public List<string>? unlockedItemsNames { get; protected set; }

    /// <summary>The panel's buttons in panel order.</summary>
    public List<ClothesItemButton> clothesButtons { get; } = new();

    public bool active { get; private set; }

    public Action<DressUpCategoryBase>? OnCategoryActivated { get; private set; }

    public Action<ClothesItemButton>? OnNewItemUnlocked { get; private set; }

    /// <summary>The ad-free flag the panel's locks were set with.</summary>
    protected bool noAdsPurchased { get; private set; }

    protected DressUpCategoriesController? categoriesController { get; private set; }

    /// <summary>The saved-data key of a category's unlock record.</summary>
    public static string UnlockKey(DressUpCategoryType category) => category + UNLOCK_KEY_SUFFIX;

    public virtual void Initialize(DressUpUnicorn unicorn, DressUpCategoriesController categoriesController, bool noAdsPurchased,
        Action<ClothesItemButton> newItemUnlockCallback, Action<DressUpCategoryBase> categoryActivatedCallback)
    {
        LoadUnlockedItems();
        this.unicorn = unicorn;
        this.categoriesController = categoriesController;
        this.noAdsPurchased = noAdsPurchased;
        OnNewItemUnlocked = newItemUnlockCallback;
        OnCategoryActivated = categoryActivatedCallback;
    }

    public virtual void LoadUnlockedItems() => unlockedItemsNames = DressUpDatabase.LoadUnlockedItems(category);

    public void ActivateCategory(bool activate)
    {
        if (active == activate) return;
        clothesButtonsParent?.SetActive(activate);
        active = activate;
        // Reset before the controller hears of it, so the roll-in it starts is not undone.
        panelScroll?.ResetScroll();
        panelScroll?.ScrollAllowed(activate);
        if (activate) OnCategoryActivated?.Invoke(this);
    }

    /// <summary>The first category is shown at the start without telling the controller, which shows it itself.</summary>
    public void ShowAtStart()
    {
        clothesButtonsParent?.SetActive(true);
        active = true;
        panelScroll?.ResetScroll();
        panelScroll?.ScrollAllowed(true);
    }

    /// <summary>A button chose its item (or the "none" button was tapped, <paramref name="selectedButton"/> none).</summary>
    public virtual void OnItemSelected(ClothesItemButton? selectedButton)
    {
        if (removeBeforeApplying) removeItemButton?.RemoveItemsFromUnicorn();
        foreach (ClothesItemButton button in clothesButtons)
            if (button != selectedButton) button.Activate(false);
        if (selectedButton is null)
        {
            removeItemButton?.Activate(true);
            TrySelectSet(null);
            return;
        }
        removeItemButton?.Activate(false);
        selectedButton.ApplyOnUnicorn(category);
    }

    /// <summary>Keeps the sets panel's highlight in step with an item chosen here; panels without sets do nothing.</summary>
    public virtual void TrySelectSet(DressUpData? data) { }

    /// <summary>
    /// An item of the panel was unlocked. It is recorded even when the panel is not the one shown (an advert that
    /// answers late), so what was paid for is never lost.
    /// </summary>
    public virtual void OnItemUnlocked(ClothesItemButton unlockedButton)
    {
        if (unlockedItemsNames is not List<string> names) return;
        if (!active) Log.Warning("Category not active");
        if (names.Contains(unlockedButton.ItemName))
        {
            Log.Warning("Button item name already unlocked: " + unlockedButton.ItemName);
            return;
        }
        names.Add(unlockedButton.ItemName);
        DressUpDatabase.SaveUnlockedItems(category, names);
        OnNewItemUnlocked?.Invoke(unlockedButton);
    }

    /// <summary>Another panel's choice takes this category off the creature.</summary>
    public void SetAsRemoved()
    {
        removeItemButton?.Activate(true);
        removeItemButton?.RemoveItemsFromUnicorn();
        foreach (ClothesItemButton button in clothesButtons) button.Activate(false);
    }

    public void PrepareRollOut() => panelScroll?.PrepareRollOut();

    public void RollOut() => panelScroll?.RollOut();

    public List<ClothesItemButton> GetClothesButtons() => clothesButtons;

    public RemoveClothesButton? GetRemoveItemButton() => removeItemButton;

    /// <summary>The names of a category's unlocked items, in the order they were unlocked.</summary>
    public sealed class UnlockedItemsSave
    {
        public List<string> unlockButtonsItemNames { get; set; } = new();

        /// <summary>Mends a null list or null names; none for a sound record.</summary>
        public string? Repair()
        {
            if (unlockButtonsItemNames is null)
            {
                unlockButtonsItemNames = new List<string>();
                return "no list of names";
            }
            return unlockButtonsItemNames.RemoveAll(name => name is null) > 0 ? "a name that is null" : null;
        }
    }
}
