namespace Zephlings;

/// <summary>A tab with nothing of its own to set up or refresh.</summary>
public sealed class FormationShopTab : ShopTab
{
    public override void Initialize() { }

    public override void RefreshTab() { }
}
