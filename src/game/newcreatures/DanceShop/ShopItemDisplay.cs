using Engine.Objects;

namespace Zephlings;

/// <summary>A dance tab's preview of the selected entry.</summary>
public class ShopItemDisplay : Behaviour
{
    public MoveShopItem? currentItem { get; private set; }

    /// <summary>The previous entry loses its highlight; the new one is remembered.</summary>
    public virtual void Select(MoveShopItem item)
    {
        currentItem?.Unselect();
        currentItem = item;
    }

    public virtual void ResetDisplay() { }

    protected override void OnDeactivate() => currentItem?.Unselect();
}
