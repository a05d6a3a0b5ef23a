/*
 * Passes a tap on to its category panel without touching its own look: the panel's activation
 * reaches DressUpCategoriesController, which then calls ActiveCategoryCheck on every tab.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A category tab: a tap shows its panel; its icon shows whether that panel is the one shown.</summary>
public sealed partial class ChangeCategoryButton : Behaviour
{
    /// <summary>Scene data.</summary>
    public DressUpCategoryBase? categoryToActivate { get; set; }

    public GameObject? activeOverlay { get; set; }

    public Icons icons { get; set; } = new();

    protected override void OnStart()
    {
        // A tab without a panel has nothing to switch to, so it hides itself.
        if (categoryToActivate is not null) return;
        Log.Error("Category to activate not found");
        GameObject.SetActive(false);
    }

    protected override void OnTap(PointerEvent pointer) => OnClick();

    /// <summary>
    /// Tapping the tab of the shown panel changes nothing, since a panel already active returns
    /// early.
    /// </summary>
    public void OnClick() => categoryToActivate?.ActivateCategory(true);

    public void ActiveCategoryCheck(DressUpCategoryBase activeCategory)
    {
        bool selected = activeCategory == categoryToActivate;
        if (icons.iconRenderer is Image image) image.Sprite = selected ? icons.selected : icons.notSelected;
        activeOverlay?.SetActive(selected);
    }
}
