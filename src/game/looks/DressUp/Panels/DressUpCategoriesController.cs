using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The category tabs and panels of the dress-up scene: exactly one panel shows at a time, a tab switches to its
/// panel, and the whole panel stands further right on wider screens.
/// </summary>
public sealed class DressUpCategoriesController : Behaviour
{
    public const float MIN_POS = 465f;
    public const float MAX_POS = 1100f;
    public const float MIN_ASPECT = 1.333f;
    public const float MAX_ASPECT = 2.7f;

    /// <summary>Wider than this the panel keeps to the wide-screen rule.</summary>
    public const float WIDE_ASPECT = 2.34f;

    /// <summary>Scene data: the panels, the first shown at start; the tabs; the tab column's scroll; the panel's rectangle.</summary>
    public List<DressUpCategoryBase> categories { get; } = new();

    public List<ChangeCategoryButton> changeCategoryButtons { get; } = new();

    public DressUpPanelScroll? panelScroll { get; set; }

    public RectTransform? rectTransform { get; set; }

    public DressUpCategoryBase? activeCategory { get; private set; }

    public ClothesButtonsAnim? buttonsAnim { get; private set; }

    /// <summary>The panel's x for a screen of <paramref name="aspect"/> (width over height).</summary>
    public static float PanelX(float aspect) => aspect <= WIDE_ASPECT ? aspect * MIN_POS / MIN_ASPECT : aspect * MAX_POS / MAX_ASPECT;

    protected override void OnCreate() => UpdatePanelPosition();

    protected override void OnActivate()
    {
        DimensionsChangeListener.EnsureExists();
        DimensionsChangeListener.OnDimensionsChanged += UpdatePanelPosition;
    }

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= UpdatePanelPosition;

    public void Initialize(DressUpUnicorn unicorn, bool noAds, Action<ClothesItemButton> newItemUnlockCallback,
        out List<ClothesItemButton> allClothesButtons, out List<RemoveClothesButton> allRemoveButtons)
    {
        allClothesButtons = new List<ClothesItemButton>();
        allRemoveButtons = new List<RemoveClothesButton>();
        if (categories.Count == 0)
        {
            Log.Error("Categories not found");
            return;
        }
        if (changeCategoryButtons.Count == 0)
        {
            Log.Error("Change category button not found");
            return;
        }
        foreach (DressUpCategoryBase category in categories)
        {
            category.Initialize(unicorn, this, noAds, newItemUnlockCallback, CategoryActivated);
            allClothesButtons.AddRange(category.GetClothesButtons());
            if (category.GetRemoveItemButton() is RemoveClothesButton remove) allRemoveButtons.Add(remove);
        }
        buttonsAnim = new ClothesButtonsAnim();
        ActivateCategory(categories[0], false);
        categories[0].ShowAtStart();
    }

    public void CategoryActivated(DressUpCategoryBase category) => ActivateCategory(category, true);

    public void ActivateCategory(DressUpCategoryBase category, bool animate)
    {
        if (category == activeCategory) return;
        activeCategory = category;
        category.GameObject.SetActive(true);
        foreach (DressUpCategoryBase other in categories)
        {
            if (other == category) continue;
            other.ActivateCategory(false);
            other.GameObject.SetActive(false);
        }
        foreach (ChangeCategoryButton tab in changeCategoryButtons) tab.ActiveCategoryCheck(category);
        if (!animate) return;
        if (PlayerDataManager.IsDressUpCategoryRolledOut(category.Category))
        {
            buttonsAnim?.StopAnimation();
            buttonsAnim?.ShowAnimation(category);
        }
        else
        {
            category.PrepareRollOut();
            category.RollOut();
            PlayerDataManager.RolledOutDressUpCategory(category.Category);
        }
    }

    /// <summary>The scene's roll-in: the tabs and the shown panel start pushed up, out of sight.</summary>
    public void PrepareRollOut()
    {
        panelScroll?.PrepareRollOut();
        activeCategory?.PrepareRollOut();
    }

    public void RollOut()
    {
        panelScroll?.RollOut();
        if (activeCategory is null) return;
        activeCategory.RollOut();
        PlayerDataManager.RolledOutDressUpCategory(activeCategory.Category);
    }

    public DressUpCategoryBase? GetActiveCategory() => activeCategory;

    public List<DressUpCategoryBase> GetCategories() => categories;

    public void UpdatePanelPosition()
    {
        if (rectTransform is null || Camera.Main is not Camera camera) return;
        rectTransform.AnchoredPosition = new Vector2(PanelX(camera.Aspect), rectTransform.AnchoredPosition.Y);
    }
}
