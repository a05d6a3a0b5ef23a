using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One tab of the coin shop: its button in the tab row, and the badge it drives.</summary>
public abstract class ShopTab : Behaviour
{
    /// <summary>The tab's button in the popup's tab row; scene data.</summary>
    public Button? tabButton { get; set; }

    /// <summary>The badge of the room's shop button; only the creature tab drives it.</summary>
    public NewItemNotification? newItemNotification { get; set; }

    public Button? TabButton => tabButton;

    public abstract void Initialize();

    public abstract void RefreshTab();
}
