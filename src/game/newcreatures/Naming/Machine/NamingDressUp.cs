using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A favourite outfit candidate: the item's button picture.</summary>
public sealed class NamingDressUp : NamingItem
{
    private Action<NamingDressUp>? onDressUpClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? icon { get; set; }

    public DressUpData? DressUpData { get; private set; }

    public override NamingArea Area => NamingArea.DressUp;

    public override string ValueName => DressUpData?.dressUpItem.ToString() ?? "";

    public void InitDressUp(DressUpData item, Action<NamingDressUp> callback)
    {
        DressUpData = item;
        ShowPicture(icon, item.Icon);
        onDressUpClicked = callback;
    }

    public override void OnClicked() => onDressUpClicked?.Invoke(this);
}
