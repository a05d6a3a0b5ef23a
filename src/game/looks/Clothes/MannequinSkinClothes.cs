/*
 * Dresses the mannequin by sending both ways of adding clothes straight to PlaceAll, so the outfit
 * record, the shared per-kind cache and the save stay untouched whatever _unicornType and
 * _overrideSave say.
 */
using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The golden mannequin's builder: it places an item's sprites with the Tall pictures and records nothing.</summary>
public sealed class MannequinSkinClothes : UnicornSkinClothes
{
    public const UnicornCategory UNICORN_CATEGORY = UnicornCategory.Tall;

    public override Skin AddClothes(UnicornTypes _unicornType, Skin _currentSkin, DressUpData _data, bool _overrideSave) =>
        SetClothesItemsToSkin(_currentSkin, _data.clothesItems);

    public override Skin AddNewClothesItems(UnicornTypes _unicornType, Skin _currentSkin, List<ClothesItem> _addClothesItems, bool _overrideSave) =>
        SetClothesItemsToSkin(_currentSkin, _addClothesItems);

    /// <summary>
    /// Must stay overridden: the base version first adds default pupils through AddNewClothesItems,
    /// which here returns to this method without recording them, so it would recurse endlessly.
    /// </summary>
    public override Skin SetClothesItemsToSkin(Skin _currentSkin, List<ClothesItem> _clothesItems) => PlaceAll(_currentSkin, _clothesItems, UNICORN_CATEGORY);
}
