/*
 * Ties one dress-up button to a single clothing item and to the creature that wears it. Initialize
 * must run first: it sets the icon, its insets and the sound, then either closes the lock or
 * lights the button if the item is already worn. Taps and opened locks arrive through the base
 * class at ItemSelected, which marks the button active and tells listeners through OnItemSelected
 * and then OnSelected.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>The button of one clothing item: clothes click softly, accessories chime, and some icons sit inset in the frame.</summary>
public sealed class ClothesSingleItemButton : ClothesItemButton
{
    /// <summary>The icon's lower-left and upper-right insets by item type; types not listed keep the icon as it is.</summary>
    public static readonly IReadOnlyDictionary<DressUpItemType, (Vector2 Min, Vector2 Max)> ICON_INSETS = new Dictionary<DressUpItemType, (Vector2, Vector2)>
    {
        // The upper-right values count inwards when negative: a shirt's icon gives up 20 on the
        // left, 10 below, 30 on the right and 20 above. The cloak's signs are reversed vertically,
        // so its icon reaches 20 past the frame below and above.
        [DressUpItemType.Shirt] = (new Vector2(20f, 10f), new Vector2(-30f, -20f)),
        [DressUpItemType.Cloak] = (new Vector2(20f, -20f), new Vector2(-20f, 20f)),
    };

    public DressUpData? data { get; private set; }

    public DressUpUnicorn? unicorn { get; private set; }

    public event Action<DressUpData>? OnSelected;

    public DressUpData? Data => data;

    public override DressUpLockType LockType => data?.LockType ?? DressUpLockType.Unlocked;

    public override List<ClothesItem> Clothes => data?.Clothes ?? new List<ClothesItem>();

    public override string ItemName => data?.ItemName ?? "";

    /// <summary>The sound of choosing an item of <paramref name="type"/>.</summary>
    public static Sounds SoundOf(DressUpItemType type) => type switch
    {
        DressUpItemType.EyeIris => Sounds.ButtonClick,
        DressUpItemType.Shoe or DressUpItemType.Shirt or DressUpItemType.Skirt or DressUpItemType.Cloak => Sounds.DressUpClothesSelect,
        _ => Sounds.DressUpAccessorySelect,
    };

    public void Initialize(DressUpData _data, bool _unlocked, DressUpUnicorn _unicorn)
    {
        data = _data;
        unicorn = _unicorn;
        if (buttonIcon is not null)
        {
            buttonIcon.Sprite = _data.Icon;
            if (ICON_INSETS.TryGetValue(_data.category, out (Vector2 Min, Vector2 Max) inset))
            {
                buttonIcon.RectTransform.OffsetMin = inset.Min;
                buttonIcon.RectTransform.OffsetMax = inset.Max;
            }
        }
        // Replaces any sound set on the button before; the base plays it only when the item is not
        // yet worn.
        sfx = SoundOf(_data.category);
        if (!_unlocked && dressUpLock is not null && dressUpLock.TrySetLock(_data, _data.category.ToString(), _data.ItemName))
        {
            locked = true;
            return;
        }
        Activate(IsAppliedOnUnicorn());
    }

    public override void UpdateCoinsLock()
    {
        if (!locked || data is null || dressUpLock?.GetLockType() != DressUpLockType.Coins) return;
        // Setting the lock again redraws the price against the current coins; false means the
        // entry's type is now Unlocked.
        if (!dressUpLock.TrySetLock(data, data.category.ToString(), data.ItemName)) locked = false;
    }

    public override void ItemSelected()
    {
        // Without this check a tap on a worn item would raise OnSelected again, because the base
        // returns silently.
        if (IsActive) return;
        base.ItemSelected();
        if (data is not null) OnSelected?.Invoke(data);
    }

    public override void ApplyOnUnicorn(DressUpCategoryType _category)
    {
        if (data is not null) unicorn?.ApplyClothes(_category, data);
    }

    public override bool IsAppliedOnUnicorn() =>
        data is not null && unicorn?.unicornSkin is UnicornSkinController skin && AllWorn(data.clothesItems, skin.GetClothesItems());
}
