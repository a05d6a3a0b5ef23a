/*
 * Runs the tap on a panel's "none" button and leaves the actual removal to subclasses. Initialize
 * supplies the skin controller and the starting overlay state; a tap before that only logs an
 * error.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A panel's "none" button: takes the category off the creature; its overlay shows while the category is empty.</summary>
public abstract class RemoveClothesButton : Behaviour
{
    /// <summary>Scene data.</summary>
    public GameObject? buttonActiveOverlay { get; set; }

    public UnicornSkinController? unicornSkinController { get; protected set; }

    public DressUpCategoryType categoryType { get; protected set; }

    public event Action? OnItemRemoved;

    /// <summary>The overlay is on.</summary>
    public bool IsShown => buttonActiveOverlay?.ActiveSelf ?? false;

    protected override void OnTap(PointerEvent pointer)
    {
        if (unicornSkinController is null)
        {
            Log.Error("Unicorn skin controller not found");
            return;
        }
        // The event comes last because listeners such as RemoveAllClothesButton inspect the skin,
        // which must already be without the removed items.
        RemoveItemsFromUnicorn();
        Activate(true);
        OnItemRemoved?.Invoke();
    }

    public virtual void Initialize(UnicornSkinController _unicornSkinController, DressUpCategoryType _categoryType, bool _activeOnInit)
    {
        unicornSkinController = _unicornSkinController;
        categoryType = _categoryType;
        Activate(_activeOnInit);
    }

    /// <summary>
    /// Changes the overlay alone, so callers can sync the display without touching the outfit;
    /// without an overlay it does nothing.
    /// </summary>
    public void Activate(bool active) => buttonActiveOverlay?.SetActive(active);

    public abstract void RemoveItemsFromUnicorn();
}
