/*
 * Adds two sets of controls to the dressing room: the "remove all" button and the developer menu.
 * Both hang on the canvas rectangle they are given and connect button clicks to component methods.
 * DevMenu reads the category panel and the "remove all" button from the controller, so those must
 * be assigned before it runs.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

public static partial class DressUpScene
{
    public const int DEV_COINS = 100;
    public static readonly Vector2 DEV_MENU = new(520f, 720f);
    public static readonly Vector2 DEV_BUTTON = new(440f, 110f);

    /// <summary>"Remove all", beside the exit.</summary>
    private static RemoveAllClothesButton RemoveAll(RectTransform ui)
    {
        // The exit button is one margin in from the right and WIDE_BUTTON.X wide, so two margins
        // plus that width leave one margin between the two buttons.
        Button button = RoundButton(ui, "RemoveAllButton", DressUpArt.RemoveAll(), new Vector2(1f, 0f),
            new Vector2(-2f * DressUpLayout.MARGIN - UiSkin.WIDE_BUTTON.X, DressUpLayout.MARGIN));
        button.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // Moving the pivot from the bottom right corner to the centre would shift the button, so
        // the position moves with it by half its size, left and up. A 100 by 100 button goes 50
        // left and 50 up, and stays where it was on screen.
        button.GetComponent<RectTransform>()!.AnchoredPosition -= DressUpLayout.ROUND_BUTTON * new Vector2(0.5f, -0.5f);
        RemoveAllClothesButton removeAll = button.GameObject.AddComponent<RemoveAllClothesButton>();
        button.Clicked += removeAll.OnClick;
        return removeAll;
    }

    /// <summary>The developer buttons, in a card shown only while the developer console is open.</summary>
    private static void DevMenu(RectTransform ui, DressUpController controller)
    {
        RectTransform card = UiBuilder.Card(ui, "DressUpDevMenu");
        card.Place(new Vector2(1f, 0.5f), new Vector2(-DressUpLayout.MARGIN, 0f), DEV_MENU);
        // The menu component has its own object, not the card's, so it stays active while the card
        // is hidden.
        DressUpDevMenu menu = new GameObject(nameof(DressUpDevMenu)).AddComponent<DressUpDevMenu>();
        menu.devMenu = card.GameObject;
        if (controller.categoriesController is not null) menu.sceneUI.Add(controller.categoriesController.GameObject);
        if (controller.removeAllClothesButton is not null) menu.sceneUI.Add(controller.removeAllClothesButton.GameObject);
        (string Caption, System.Action Action)[] buttons =
        {
            ("Hide the panel", menu.ShowOrHideUI),
            ("Coin locks", menu.ShowOrHideCoinsLocks),
            ("Advert locks", menu.ShowOrHideAdsLocks),
            ("Open everything", menu.UnlockAllClothes),
            ("+" + DEV_COINS + " coins", () => menu.AddCoins(DEV_COINS)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            Button button = UiBuilder.Button(card, "Dev" + i, buttons[i].Caption, Palette.Lilac);
            // Rows hang from the card's top, 130 apart (110 of button and 20 of gap). The first
            // starts at -40 and the fifth at -560, ending at -670 inside the 720 high card. A
            // sixth row would need a taller card.
            button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f - i * (DEV_BUTTON.Y + 20f)), DEV_BUTTON);
            System.Action action = buttons[i].Action;
            button.Clicked += action;
        }
    }
}
