/*
 * Exercises the scrolling menu of the dance floor in the running activity: which button a prompt
 * shakes, what a shake leaves behind, and how the menu closes, opens and is disabled. Each test
 * starts through Dancing, which steps past the countdown so that the menus are open. Tweens move
 * only as the tests step time, so the seconds stepped before a check are part of what it asserts.
 */
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Dance.FloorActivity.FloorStage;

namespace Zephlings.Tests.Game.Dance.FloorMenus;

public sealed class ScrollViewButtonTests
{
    /// <summary>Positions in the list of buttons wholly on screen; negative ones count from its end (-1 the last).</summary>
    [Theory]
    [InlineData(true, 0, -9, 0)]
    [InlineData(true, 1, 1, 2)]
    [InlineData(true, -1, -1, -2)]
    [InlineData(true, -2, -2, -3)]
    [InlineData(false, 1, 1, 0)]
    [InlineData(false, 2, -9, 2)]
    public void A_prompt_shakes_the_drawn_button_or_when_it_is_chosen_its_neighbour(bool everyMove, int drawn, int selected, int shaken)
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(), setUp: () => DanceFloorController.showAllDanceMoves = everyMove);
        ScrollViewButton menu = floor.movesScroller!;
        // A first prompt is run to its end, since a shake lasts about a second; otherwise its
        // tween could be counted among those of the prompt under test.
        Assert.True(menu.TryShakeRandomButton(null));
        game.StepSeconds(1.5f);
        int visible = menu.visibleButtons.Count;
        Assert.Equal(everyMove ? 4 : 3, visible);
        // Turns a position counted from the end into an index: with four buttons visible, -1
        // becomes 3 and -2 becomes 2.
        int At(int i) => i < 0 ? visible + i : i;
        // In the rows, -9 means that no button is chosen.
        if (selected != -9) game.Tap(menu.visibleButtons[At(selected)]);

        // Put in place only now, so that the fixed draw governs just the prompt that follows.
        RandomSource.Use(new PickedRandom(At(drawn)));
        Assert.True(menu.TryShakeRandomButton(null));

        GameObject[] shaking = menu.visibleButtons.Where(global::Engine.Tweens.Tweens.IsTweening).ToArray();
        // With four visible, drawing the chosen 3 shakes 2, the chosen 2 shakes 1 and the chosen 1
        // shakes 2; with three visible, the chosen 1 shakes 0. An unchosen button is shaken
        // itself.
        Assert.Equal(new[] { menu.visibleButtons[At(shaken)] }, shaking);
    }

    [Fact]
    public void A_shaken_button_keeps_its_choice_and_calls_back_once_it_is_still()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed());
        MoveSelectButton button = MoveButtons[0];
        game.Tap(button.GameObject);
        int calls = 0;
        button.Notify(() => calls++);
        // The steps of 0.9 and 0.2 seconds bracket the end of the shake: no call before it,
        // exactly one after.
        game.StepSeconds(0.9f);
        Assert.Equal(0, calls);
        game.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        game.StepSeconds(0.2f);
        Assert.True(button.IsSelected);
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_closed_and_disabled_menu_ignores_its_toggle_and_gives_no_prompt()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed());
        ScrollViewButton menu = floor.movesScroller!;
        game.Tap(menu.button!.GameObject);
        game.StepSeconds(1.1f);
        Assert.False(menu.isOpened);
        // Closed, the content is shifted by the menu's own height; open, it is back at zero.
        Assert.Equal(menu.height, menu.scrollTransform!.AnchoredPosition.Y, 2);

        game.Tap(menu.button.GameObject);
        game.StepSeconds(1.1f);
        Assert.True(menu.isOpened && menu.scrollRect!.Vertical);
        Assert.Equal(0f, menu.scrollTransform.AnchoredPosition.Y, 2);

        // Disabled while open, so an ignored tap shows as isOpened staying true, and the prompt is
        // refused although the menu is open.
        menu.Disable();
        game.Tap(menu.button.GameObject);
        Assert.True(menu.isOpened);
        Assert.False(menu.TryShakeRandomButton(null));
    }

    private static (int, UnicornTypes)[] Handed() => new[] { (0, UnicornTypes.SmallBlue), (1, UnicornTypes.TallEmo), (2, UnicornTypes.SmallPinky) };
}
