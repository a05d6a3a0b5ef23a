/*
 * Checks the room's overlay: its tutorial mode, its fades, its three buttons and its draggable
 * items. Each test opens a room first and then works on the RoomUIManager held by the room
 * controller. Calls with a duration need frames stepped before their effect can be read, while
 * those with zero take effect at once.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class RoomInterfaceTests
{
    /// <summary>
    /// Fetched on each use, so it belongs to the room that is open at that moment; reading it needs
    /// an open room.
    /// </summary>
    private static RoomUIManager Ui => BaseRoomController.UiManager!;

    [Fact]
    public void Tutorial_mode_dims_the_bar_and_blocks_games_and_back_while_the_shop_stays_usable()
    {
        using SceneHarness game = RoomFixture.Open();
        var listed = new GameObject("TutorialHidden");
        // The null entry comes before the real one on purpose: the listed object is hidden only if
        // the walk through the list skips null and carries on.
        Ui.objsToDisable.Add(null);
        Ui.objsToDisable.Add(listed);

        Ui.EnableTutorialMode();
        Assert.False(Ui.gamesBtn!.Interactable || Ui.backBtn!.Interactable);
        Assert.True(Ui.shopBtn!.Interactable);
        Assert.Equal(RoomUIManager.TUTORIAL_ALPHA, RoomFixture.Bar.canvasGroup!.Alpha);
        Assert.False(RoomFixture.Bar.button!.Interactable || RoomFixture.Bar.canvasGroup.Interactable);
        Assert.False(listed.ActiveSelf);
        int backs = 0;
        Ui.OnBackButtonClick += () => backs++;
        // Goes through touch input rather than calling Click, so it shows that a player's tap on
        // the blocked button raises nothing.
        game.Tap(Ui.backBtn.GameObject);
        Assert.Equal(0, backs);

        Ui.DisableTutorialMode();
        Assert.True(Ui.gamesBtn.Interactable && Ui.backBtn.Interactable && RoomFixture.Bar.button.Interactable);
        Assert.Equal(1f, RoomFixture.Bar.canvasGroup.Alpha);
        Assert.True(listed.ActiveSelf);
    }

    [Fact]
    public void The_interface_fades_out_and_back_in_and_a_show_during_a_fade_out_fades_in_from_nothing()
    {
        using SceneHarness game = RoomFixture.Open();
        // Showing an interface that is already visible must not start a fade, so the alpha is
        // still 1 right away.
        Ui.Show(1f);
        Assert.Equal(1f, Ui.uiCanvasGroup!.Alpha);

        Ui.Hide(1f);
        game.StepSeconds(0.5f);
        // Halfway through a one-second fade the alpha is about 0.5, with room for frame rounding.
        Assert.InRange(Ui.uiCanvasGroup.Alpha, 0.4f, 0.6f);
        Ui.Show(1f);
        game.StepFrames(1);
        // Showing restarts from 0 instead of going on from the 0.5 reached so far. After one frame
        // of a one-second fade the alpha is about 1/60, or 0.017, which is within the limit.
        Assert.InRange(Ui.uiCanvasGroup.Alpha, 0f, 0.05f);
        game.StepSeconds(1.1f);
        Assert.Equal((1f, true), (Ui.uiCanvasGroup.Alpha, Ui.uiCanvasGroup.GameObject.ActiveSelf));

        Ui.Hide(1f);
        game.StepSeconds(1.1f);
        Assert.False(Ui.uiCanvasGroup.GameObject.ActiveSelf);
        Assert.True(Ui.isHidden);
    }

    [Fact]
    public void An_instant_hide_and_show_leave_the_alpha_where_it_was()
    {
        using SceneHarness game = RoomFixture.Open();
        // A zero duration only switches the object off and on, so no frames are stepped and the
        // alpha stays at 1.
        Ui.Hide(0f);
        Assert.False(Ui.uiCanvasGroup!.GameObject.ActiveSelf);
        Ui.Show(0f);
        Assert.Equal((1f, true), (Ui.uiCanvasGroup.Alpha, Ui.uiCanvasGroup.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_three_buttons_raise_their_click_events()
    {
        using SceneHarness game = RoomFixture.Open();
        var heard = new System.Collections.Generic.List<string>();
        Ui.OnShopButtonClick += () => heard.Add("shop");
        Ui.OnGamesButtonClick += () => heard.Add("games");
        Ui.OnBackButtonClick += () => heard.Add("back");
        Ui.shopBtn!.Click();
        Ui.gamesBtn!.Click();
        Ui.backBtn!.Click();
        // Comparing the whole list shows that each click raised its own event exactly once and no
        // other.
        Assert.Equal(new[] { "shop", "games", "back" }, heard);
    }

    [Fact]
    public void The_draggable_items_follow_the_population_and_a_reset_ends_their_interactions()
    {
        using SceneHarness game = RoomFixture.Open();
        ItemMilkBottle milk = Ui.uiMilkBottle!;
        // Puts a bare food box into the interface's field, so the calls below act on an item made
        // here, while the milk bottle is the room's own.
        Ui.uiFoodBox = GameObject.Construct(() => new GameObject("Food").AddComponent<ItemFoodBox>());

        Ui.ActivateFoodBox();
        Ui.ActivateMilkBottle();
        Ui.ResetDraggableItems();
        Ui.TryShowBoombox(forceNew: true);

        Assert.False(Ui.uiFoodBox.GameObject.ActiveSelf || milk.GameObject.ActiveSelf);
        // The reset leaves the bottle on its way home even though its object is already inactive.
        Assert.Equal(ItemState.Returning, milk.state);
        Assert.True(TempDataManager.NewBoombox);
    }
}
