using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A button of a dress-up panel that puts an item or a set on the creature: it shows whether that is worn, squashes
/// while pressed, and while locked a tap tries its lock instead.
/// </summary>
public abstract class ClothesItemButton : Behaviour
{
    public const float PRESSED_SCALE = 0.8f;
    public const float PRESS_TIME = 0.15f;

    /// <summary>Scene data.</summary>
    public DressUpLock? dressUpLock { get; set; }

    public Image? buttonIcon { get; set; }

    public GameObject? buttonActiveOverlay { get; set; }

    public Sounds sfx { get; set; } = Sounds.ButtonClick;

    public Vector3 initScale { get; private set; } = Vector3.One;

    public int scaleTweenId { get; private set; }

    public bool activeItem { get; protected set; }

    public bool IsActive => activeItem;

    public bool locked { get; protected set; }

    public event Action<ClothesItemButton>? OnItemSelected;

    public event Action<ClothesItemButton>? OnItemUnlocked;

    public abstract DressUpLockType LockType { get; }

    public abstract List<ClothesItem> Clothes { get; }

    public abstract string ItemName { get; }

    protected override void OnCreate() => initScale = Transform.LocalScale;

    protected override void OnPress(PointerEvent pointer)
    {
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = Tweens.Scale(GameObject, initScale * PRESSED_SCALE, PRESS_TIME).Id;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = Tweens.Scale(GameObject, initScale, PRESS_TIME).SetEase(Ease.OutBack).Id;
    }

    protected override void OnTap(PointerEvent pointer)
    {
        if (locked)
        {
            dressUpLock?.TryUnlock(OnItemUnlock);
            return;
        }
        SoundController.PlaySound(activeItem ? Sounds.ButtonClick : sfx);
        ItemSelected();
    }

    /// <summary>Redraws a closed coin lock as affordable or not, opening it when its entry no longer asks for coins.</summary>
    public abstract void UpdateCoinsLock();

    public virtual void Activate(bool active)
    {
        buttonActiveOverlay?.SetActive(active);
        activeItem = active;
    }

    public virtual void ItemSelected()
    {
        if (activeItem) return;
        Activate(true);
        OnItemSelected?.Invoke(this);
    }

    public abstract void ApplyOnUnicorn(DressUpCategoryType _category);

    public abstract bool IsAppliedOnUnicorn();

    public void OnItemUnlock(bool result)
    {
        locked = false;
        ItemSelected();
        OnItemUnlocked?.Invoke(this);
    }

    public static bool SpritePathMatch(ClothesItem.OtherSpritesPaths[]? paths, string pathToMatch) =>
        paths is not null && Array.Exists(paths, p => p.path == pathToMatch);

    /// <summary>Whether every sprite of <paramref name="items"/> is on the creature, by its own path or an override.</summary>
    protected static bool AllWorn(IEnumerable<ClothesItem> items, List<ClothesItem> worn)
    {
        foreach (ClothesItem item in items)
            if (!worn.Exists(w => w.spritePath == item.spritePath || SpritePathMatch(item.specificSpritesPath, w.spritePath))) return false;
        return true;
    }

    public void UnlockAdLock()
    {
        if (locked && dressUpLock?.GetLockType() == DressUpLockType.Ads) OpenLock();
    }

    /// <summary>Opens a closed lock for this visit without choosing the item.</summary>
    public void OpenLock()
    {
        if (!locked) return;
        locked = false;
        dressUpLock?.UnlockNoCallback();
    }

    public void DevMenuUnlockCommand() => locked = false;
}
