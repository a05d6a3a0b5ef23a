/*
 * Builds the reminder as a clear panel that takes the taps, with the ribbon as its child and the
 * gift box and text on the ribbon. The panel carries both the button and the notification, and
 * Build hands the notification its button and ribbon before returning it. No click handler is
 * attached here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room interface's reminder of a waiting free gift, at the top centre; tapping it opens the coin shop.</summary>
public static class FreeGiftBanner
{
    /// <summary>
    /// Matches the pixel size FreeGiftArt.Banner draws, so the ribbon keeps its proportions.
    /// </summary>
    public static readonly Vector2 SIZE = new(560f, 200f);
    public const float TOP = 40f;

    public static FreeSlotUnclaimedNotification Build(RectTransform controls)
    {
        Image hit = UiBuilder.Panel(controls, "FreeGiftReminder", Color.Clear);
        hit.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -TOP), SIZE);
        FreeSlotUnclaimedNotification reminder = hit.GameObject.AddComponent<FreeSlotUnclaimedNotification>();
        reminder.openBtnRef = hit.GameObject.AddComponent<Button>();

        Image banner = UiBuilder.Panel(hit.RectTransform, "Banner", Color.White, FreeGiftArt.Banner());
        banner.Type = ImageType.Simple;
        // Lets taps through to the clear panel, which holds the button.
        banner.RaycastTarget = false;
        banner.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, SIZE);
        Image box = UiBuilder.Panel(banner.RectTransform, "Gift", Color.White, RoomArt.GiftBox());
        box.Type = ImageType.Simple;
        box.RaycastTarget = false;
        box.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(130f, 138f));
        Label text = UiBuilder.Text(banner.RectTransform, "Text", "A free gift is waiting!", UiSkin.FONT_SIZE);
        text.Color = Color.White;
        text.OutlineColor = UiSkin.AccentDeep;
        text.RectTransform.Stretch();
        // The left inset of 200 is the gift's offset of 70 plus its width of 130.
        text.RectTransform.OffsetMin = new Vector2(200f, 20f);
        text.RectTransform.OffsetMax = new Vector2(-60f, -20f);
        reminder.banner = banner.GameObject;
        return reminder;
    }
}
