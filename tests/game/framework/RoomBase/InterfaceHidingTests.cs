/*
 * Enters the main room with one grown creature and, where needed, an egg, then takes the room over
 * by a popup or a direct call and checks the food box and the shop badge. Input goes through
 * simulated touches, so the tests depend on frames and time being stepped between actions. Room
 * prepares the saved state and the two properties reach the room's interface once it exists.
 */
using System.Numerics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

/// <summary>What happens to the room's interface while a popup or a sequence takes the room over.</summary>
public sealed class InterfaceHidingTests
{
    private const UnicornTypes EATER = UnicornTypes.SmallMint;

    private static RoomUIManager Ui => BaseRoomController.UiManager!;

    private static NewItemNotification ShopBadge => Ui.ShopNotification!;

    /// <summary>
    /// The progress is written before the room is entered, so that the room starts with it; the
    /// extra second lets the opening settle before a test touches anything.
    /// </summary>
    private static SceneHarness Room(params UnicornTypes[] eggs)
    {
        var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        SavedData.SetInt(CoinsBar.COINS, 100);
        PlayerDataManager.SetAnimalLifeType(EATER, AnimalLifeTypes.Adult);
        // The first-appearance flag is keyed by the creature's saved number, not its type, with 0
        // used when no number is saved.
        SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(EATER), 0)), 1);
        foreach (UnicornTypes egg in eggs) PlayerDataManager.SetAnimalLifeType(egg, AnimalLifeTypes.Egg);
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        return game;
    }

    [Fact]
    public void A_popup_opened_by_a_second_finger_sends_the_held_food_box_home()
    {
        using SceneHarness game = Room();
        ItemBehaviour box = Ui.uiFoodBox!;
        Vector2 from = SceneHarness.ScreenPointOf(box.GameObject);
        game.Touches.Press(from);
        game.StepFrames(1);
        // The finger moves well away and stays down, so the box is still being dragged when the
        // second finger, numbered 1, taps the shop button.
        game.Touches.Move(from + new Vector2(300f, 250f));
        game.StepFrames(2);
        Assert.Equal(ItemState.Dragging, box.state);

        game.TapScreen(SceneHarness.ScreenPointOf(Ui.shopBtn!.GameObject), finger: 1);

        Assert.True(PopupsManager.GetShop()!.GameObject.ActiveSelf);
        Assert.Equal(ItemState.Returning, box.state);
        game.Touches.Release();
        // The box is given its whole return time plus a small margin, since the state goes back to
        // None at the end of the flight.
        game.StepSeconds(ItemBehaviour.RETURN_TIME + 0.1f);
        Assert.Equal(ItemState.None, box.state);
        Assert.True(Vector2.Distance(from, SceneHarness.ScreenPointOf(box.GameObject)) < 1f, "the box is back home");
    }

    [Fact]
    public void Tapping_an_egg_for_its_skip_offer_hides_the_shop_badge()
    {
        using SceneHarness game = Room(UnicornTypes.TallEmo);
        // Waiting out disabledTime gets the badge enabled first. Without that, the Disabled check
        // after the tap could pass although the tap had changed nothing.
        game.StepSeconds(ShopBadge.disabledTime + 0.1f);
        Assert.Equal(NotificationState.Enabled, ShopBadge.state);

        game.TapScreen(NewbornPlay.BodyPoint(game.Baby(UnicornTypes.TallEmo)));

        Assert.True(PopupsManager.TryGetPopupOfType(Zephlings.Popups.AdSkipEggHatching, out PopupPortalTimerSkip? popup) && popup!.GameObject.ActiveSelf);
        Assert.Equal(NotificationState.Disabled, ShopBadge.state);
        Assert.Null(ShopBadge.sprite);
    }

    [Fact]
    public void A_held_item_at_rest_or_waiting_hidden_keeps_its_state_when_the_room_is_taken_over()
    {
        using SceneHarness game = Room();
        ItemBehaviour box = Ui.uiFoodBox!;

        // The box was not touched, so it must stay at None; Returning would mean that an item at
        // rest had been sent home as well.
        BaseRoomController.DeactivateUI(true, 0f);

        Assert.Equal(ItemState.None, box.state);
    }
}
