/*
 * Shows the selected entry's icon in one image, which stays transparent after activation or a
 * reset until the next selection turns it white.
 */
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The preview as a picture: the selected entry's icon.</summary>
public sealed class ShopItemImageDisplay : ShopItemDisplay
{
    public Image? display { get; set; }

    public override void Select(MoveShopItem item)
    {
        // Runs before the null check so the highlight moves on even without an image.
        base.Select(item);
        if (display is null) return;
        display.Sprite = item.DisplayIcon;
        display.Color = Color.White;
    }

    public override void ResetDisplay()
    {
        if (display is null) return;
        display.Sprite = null;
        display.Color = Color.Clear;
    }

    protected override void OnActivate()
    {
        if (display is not null) display.Color = Color.Clear;
    }
}
