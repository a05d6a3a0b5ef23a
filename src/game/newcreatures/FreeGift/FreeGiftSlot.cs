/*
 * Turns an existing slot into the free gift's button by adding a face image and the
 * IAPShopButtonFree component to the slot itself, then creating pictures, captions, price and tick
 * as its children. Build fills the button's references as it goes and returns it, leaving the
 * choice of what to show to that component. Picture and Caption share the layout, in which the
 * picture stands left, the text in the middle and the price or tick right.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The free gift's button, filling the creature tab's wide slot: the gift's picture and name, "Free!" or a tick.</summary>
public static class FreeGiftSlot
{
    public static readonly Vector2 PICTURE = new(240f, 240f);
    public static readonly Vector2 PRICE = new(300f, 120f);
    public static readonly Vector2 TICK = new(150f, 150f);
    public const float PRICE_OUTLINE = 6f;

    /// <summary>
    /// Call once per slot, since each call adds another set of components and children.
    /// </summary>
    public static IAPShopButtonFree Build(RectTransform slot)
    {
        Image face = slot.GameObject.AddComponent<Image>();
        face.Sprite = ShopArt.CellFace();
        face.Type = ImageType.Sliced;
        face.Color = Palette.Butter;
        IAPShopButtonFree gift = slot.GameObject.AddComponent<IAPShopButtonFree>();
        gift.thumbnails = FreeGiftArt.Thumbnails();

        Image box = Picture(slot, "GiftBox", RoomArt.GiftBox());
        gift.giftThumbnailSpine = box.GameObject;
        // Occupies the same place as the gift box, with the glasses as its initial sprite.
        gift.giftThumbnailImage = Picture(slot, "GiftPicture", FreeGiftArt.Glasses());
        gift.title = Caption(slot, "Title", "Daily gift").GameObject;
        gift.titleText = Caption(slot, "GiftTitle", "");

        Label price = UiBuilder.Text(slot, "Price", IAPShopButtonFree.FREE, UiSkin.TITLE_SIZE);
        price.Color = Color.White;
        price.OutlineColor = Palette.Pine;
        price.OutlineWidth = PRICE_OUTLINE;
        price.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-40f, 0f), PRICE);
        // Price and tick both start hidden, so a new slot claims neither state.
        price.GameObject.SetActive(false);
        gift.priceRef = price;

        Image tick = Picture(slot, "Checkmark", DailyBonusArt.Tick());
        tick.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-110f, 0f), TICK);
        tick.GameObject.SetActive(false);
        gift.checkmark = tick.GameObject;
        return gift;
    }

    private static Image Picture(RectTransform slot, string name, Sprite sprite)
    {
        Image picture = UiBuilder.Panel(slot, name, Color.White, sprite);
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f + PICTURE.X / 2f, 0f), PICTURE);
        // Set after Place so the x offset of 40 + 120 = 160 marks the picture's centre, putting
        // its edges at 40 and 280.
        picture.RectTransform.Pivot = new Vector2(0.5f);
        return picture;
    }

    private static Label Caption(RectTransform slot, string name, string text)
    {
        Label caption = UiBuilder.Text(slot, name, text, UiSkin.TITLE_SIZE * 0.8f, TextAlignment.Left);
        caption.RectTransform.Stretch();
        // Text starts at 240 + 80 = 320, leaving 40 after the picture.
        caption.RectTransform.OffsetMin = new Vector2(PICTURE.X + 80f, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-PRICE.X - 60f, 0f);
        return caption;
    }
}
