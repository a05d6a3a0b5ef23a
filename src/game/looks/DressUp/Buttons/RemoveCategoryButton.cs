using System.Collections.Generic;

namespace Zephlings;

/// <summary>
/// The "none" of a single-item panel: that item type and its attachments come off, and so do the panel's other item
/// types (the eyes offer pupil shapes beside the irises; without a pupil shape the default pupils come back).
/// </summary>
public sealed class RemoveCategoryButton : RemoveClothesButton
{
    /// <summary>Scene data.</summary>
    public DressUpItemType itemType { get; set; }

    public List<ClothesAttachment> attachments { get; } = new();

    /// <summary>Scene data: the panel's other item types, each with the attachments its items put on.</summary>
    public List<(DressUpItemType Type, List<ClothesAttachment> Attachments)> alsoRemoved { get; } = new();

    public override void Initialize(UnicornSkinController _unicornSkinController, DressUpCategoryType _categoryType, bool _activeOnInit) =>
        base.Initialize(_unicornSkinController, _categoryType, !_unicornSkinController.HasSelectedCategoryItem(_categoryType));

    public override void RemoveItemsFromUnicorn()
    {
        if (unicornSkinController is null) return;
        foreach ((DressUpItemType type, List<ClothesAttachment> attached) in alsoRemoved) unicornSkinController.RemoveCategoryClothesFromCurrentSkin(type, attached);
        unicornSkinController.RemoveCategoryClothesFromCurrentSkin(itemType, attachments);
    }
}
