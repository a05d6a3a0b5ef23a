using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A favourite outfit candidate: the item's button picture, as wide as its kind is drawn.</summary>
public sealed class NamingDressUp : NamingItem
{
    /// <summary>Pixels every icon is drawn wide at 100 pixels to the unit, before its item type's factor.</summary>
    public const float PREFERRED_SPRITE_SIZE = 140f;

    private Action<NamingDressUp>? onDressUpClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? icon { get; set; }

    public DressUpData? DressUpData { get; private set; }

    public override NamingArea Area => NamingArea.DressUp;

    public override string ValueName => DressUpData?.dressUpItem.ToString() ?? "";

    /// <summary>How much wider or narrower than the preferred size an item type's icon is drawn.</summary>
    public static float SizeFactor(DressUpItemType type) => type switch
    {
        DressUpItemType.Glasses => 1.05f,
        DressUpItemType.Earring => 0.85f,
        DressUpItemType.Shoe => 0.9f,
        DressUpItemType.EyeIris => 0.85f,
        DressUpItemType.Shirt => 0.85f,
        DressUpItemType.Skirt => 1.05f,
        _ => 1f,
    };

    public void InitDressUp(DressUpData item, Action<NamingDressUp> callback)
    {
        DressUpData = item;
        SetIcon(item.Icon, item.category);
        onDressUpClicked = callback;
        SelectWhenCurrent(CurrentRecord?.dressUp == item.dressUpItem);
    }

    /// <summary>Shows <paramref name="sprite"/> <see cref="PREFERRED_SPRITE_SIZE"/> pixels wide times the factor of <paramref name="category"/>.</summary>
    public void SetIcon(Sprite? sprite, DressUpItemType category)
    {
        if (icon is null) return;
        icon.Sprite = sprite;
        if (sprite is null || sprite.Rect.Width <= 0f) return;
        float scale = SizeFactor(category) * (sprite.PixelsPerUnit / 100f) * (PREFERRED_SPRITE_SIZE / sprite.Rect.Width);
        icon.Transform.LocalScale = new Vector3(scale);
    }

    public override void OnClicked() => onDressUpClicked?.Invoke(this);
}
