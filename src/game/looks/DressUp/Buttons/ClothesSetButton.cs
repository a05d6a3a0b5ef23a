/*
 * Ties one dress-up button to a whole set and to the creature that wears it. Initialize must run
 * first, since it supplies the data and the creature; it then either closes the lock or lights the
 * frame from what is worn now. A tap on the open button, or a lock that has just opened, leads
 * through the base class to ItemSelected, which raises OnSetSelected before the base's own event.
 */
using System;
using System.Collections.Generic;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The button of a whole set: its frame lights while the creature wears every piece of it.</summary>
public sealed class ClothesSetButton : ClothesItemButton
{
    /// <summary>What the set's lock reports as its category.</summary>
    public const string SET_CATEGORY = "Set";

    /// <summary>Scene data.</summary>
    public Image? buttonOverlay { get; set; }

    public Sprite? deselected { get; set; }

    public Sprite? selected { get; set; }

    public DressUpSetData? data { get; private set; }

    public DressUpUnicorn? unicorn { get; private set; }

    public event Action<DressUpSetData>? OnSetSelected;

    public DressUpSetData? Data => data;

    public override DressUpLockType LockType => data?.LockType ?? DressUpLockType.Unlocked;

    public override List<ClothesItem> Clothes => data?.Clothes ?? new List<ClothesItem>();

    public override string ItemName => data?.ItemName ?? "";

    public void Initialize(DressUpSetData _data, bool _unlocked, DressUpUnicorn _unicorn)
    {
        data = _data;
        unicorn = _unicorn;
        if (buttonIcon is not null) buttonIcon.Sprite = _data.Icon;
        // TrySetLock returns false for an entry of type Unlocked, so such a set falls through and
        // counts as open.
        if (!_unlocked && dressUpLock is not null && dressUpLock.TrySetLock(_data, SET_CATEGORY, _data.ItemName))
        {
            locked = true;
            Activate(false);
            return;
        }
        Activate(IsAppliedOnUnicorn());
    }

    public override void Activate(bool active)
    {
        // The frame's sprite shows the state here; the base method is not called, so
        // buttonActiveOverlay stays untouched.
        if (buttonOverlay is not null) buttonOverlay.Sprite = active ? selected : deselected;
        activeItem = active;
    }

    public override void UpdateCoinsLock()
    {
        if (!locked || data is null || dressUpLock?.GetLockType() != DressUpLockType.Coins) return;
        if (!dressUpLock.TrySetLock(data, SET_CATEGORY, data.ItemName)) locked = false;
    }

    /// <summary>The other panels light the set's pieces first, then the set goes on.</summary>
    public override void ItemSelected()
    {
        // The base makes the same check, but only after OnSetSelected would have fired again for a
        // set already worn.
        if (IsActive) return;
        if (data is not null) OnSetSelected?.Invoke(data);
        base.ItemSelected();
    }

    public override void ApplyOnUnicorn(DressUpCategoryType _category)
    {
        if (data is not null) unicorn?.ApplyClothes(_category, data);
    }

    public override bool IsAppliedOnUnicorn()
    {
        // One missing piece is enough for false; a set without pieces counts as worn.
        if (data is null || unicorn?.unicornSkin is not UnicornSkinController skin || !AllWorn(data.Clothes, skin.GetClothesItems())) return false;
        Log.Info("Applied set is " + data.ItemName);
        return true;
    }
}
