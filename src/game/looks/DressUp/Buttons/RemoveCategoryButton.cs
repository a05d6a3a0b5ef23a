using System.Collections.Generic;

namespace Zephlings;

/// <summary>The "none" of a single-item panel: that item type and its attachments come off.</summary>
public sealed class RemoveCategoryButton : RemoveClothesButton
{
    /// <summary>Scene data.</summary>
    public DressUpItemType itemType { get; set; }

    public List<ClothesAttachment> attachments { get; } = new();

    public override void Initialize(UnicornSkinController _unicornSkinController, DressUpCategoryType _categoryType, bool _activeOnInit) =>
        base.Initialize(_unicornSkinController, _categoryType, !_unicornSkinController.HasSelectedCategoryItem(_categoryType));

    public override void RemoveItemsFromUnicorn() => unicornSkinController?.RemoveCategoryClothesFromCurrentSkin(itemType, attachments);
}
