/*
 * Tests the overlay in which a player picks a grown creature, and the carousel that spreads its
 * buttons over pages of twelve. InRoomWith writes grown creatures to the saved data while at the
 * title, then enters the room and waits until it is in play. A test then opens the picker with
 * OpenOverlay, steps half a second for the opening animation, and taps or drags. Picker and
 * Carousel read the current scene's instance at each use, so they are valid only once the room is
 * open.
 */
using System.Linq;
using System.Numerics;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Picker;

public sealed class CreaturePickerTests
{
    private static UIAnimalSelection Picker => UIAnimalSelection.Instance!;

    private static UIBoardCarousel Carousel => Picker.boardCarousel!;

    /// <summary>
    /// The order matters: the creatures are saved before the room loads, so the room starts with
    /// them already grown.
    /// </summary>
    private static SceneHarness InRoomWith(params (UnicornTypes Type, int Id)[] grown)
    {
        var game = new SceneHarness();
        game.AtTitle();
        foreach ((UnicornTypes type, int id) in grown) Grow(type, id);
        game.Into(Scenes.Room);
        game.StepUntil(() => World.Instance!.inGame, 120, "the room opens");
        return game;
    }

    /// <summary>
    /// A grown creature takes two writes: its number, which the picker sorts by, and its Adult life
    /// stage.
    /// </summary>
    private static void Grow(UnicornTypes type, int id)
    {
        SavedData.SetInt(AnimalKeys.Number(type), id);
        PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
    }

    /// <summary>
    /// Takes the first kinds in enum order, leaving out None, and numbers them from 0, so sorting
    /// by id keeps the enum order. Asking for more kinds than exist returns just those there are.
    /// </summary>
    private static (UnicornTypes, int)[] Kinds(int count) =>
        System.Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None).Take(count).Select((t, i) => (t, i)).ToArray();

    /// <summary>
    /// Pages are the creature count divided by twelve, rounded up: 12 fit on one page and 13 need a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    public void The_picker_enables_a_page_per_twelve_creatures_and_shows_arrows_only_with_more_than_one(int creatures, int pages)
    {
        using SceneHarness game = InRoomWith(Kinds(creatures));
        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);

        Assert.True(Picker.IsOpen);
        Assert.Equal(pages, Carousel.enabledBoardsCount);
        Assert.Equal(pages > 1, Carousel.leftArrow!.GameObject.ActiveSelf);
        Assert.Equal(pages > 1, Carousel.rightArrow!.GameObject.ActiveSelf);
        if (pages > 1)
        {
            // On the first page the left arrow is active but scaled to zero, so checking
            // ActiveSelf alone wouldn't show that it is hidden.
            Assert.Equal(Vector3.Zero, Carousel.leftArrow.Transform.LocalScale);
            Assert.Equal(Vector3.One, Carousel.rightArrow.Transform.LocalScale);
        }
        // This holds even with no creatures, when no page counts as enabled but the first is still
        // shown, with empty buttons.
        Assert.True(Carousel.boards[0].GameObject.ActiveSelf, "the first page stays visible");
        Assert.Equal(creatures, Picker.buttons.Count(b => b.IsSet));
        Assert.All(Picker.buttons.Skip(creatures), b => Assert.Equal(UnicornTypes.None, b.Type));
    }

    [Fact]
    public void Creatures_are_listed_by_id_with_equal_ids_in_kind_order_and_one_grown_later_goes_after_those_shown()
    {
        using SceneHarness game = InRoomWith((UnicornTypes.TallEmo, 7), (UnicornTypes.SmallFiery, 3), (UnicornTypes.SmallChonky, 3));
        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);
        // Chonky and Fiery share id 3, so enum order decides between them, although Fiery was
        // saved first. TallEmo with id 7 comes last.
        Assert.Equal(new[] { UnicornTypes.SmallChonky, UnicornTypes.SmallFiery, UnicornTypes.TallEmo }, Picker.buttons.Take(3).Select(b => b.Type));

        // Id 1 is the lowest and would come first in a fresh sort. It goes last because creatures
        // already listed keep their places when the picker reopens.
        Grow(UnicornTypes.SmallBlue, 1);
        Picker.Close();
        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);
        Assert.Equal(new[] { UnicornTypes.SmallChonky, UnicornTypes.SmallFiery, UnicornTypes.TallEmo, UnicornTypes.SmallBlue },
            Picker.buttons.Take(4).Select(b => b.Type));
    }

    [Fact]
    public void Opening_plays_the_appear_sound_once_and_the_close_button_grows_in_and_works_only_after_0_2_s()
    {
        using SceneHarness game = InRoomWith(Kinds(2));
        // Counts from here, since the sound may already have played on the way into the room.
        int before = game.Audio.StartsOf(nameof(Sounds.PopupAppear)).Count();
        UIAnimalSelection.OpenOverlay(null);
        game.StepFrames(2);
        // Two frames are well short of 0.2 s, so the button must still be shrunk to nothing and
        // ignore taps.
        Assert.False(Picker.backBtn!.isInteractive);
        Assert.Equal(Vector3.Zero, Picker.backBtn.Transform.LocalScale);
        game.StepSeconds(0.5f);
        Assert.Equal(before + 1, game.Audio.StartsOf(nameof(Sounds.PopupAppear)).Count());
        Assert.True(Picker.backBtn.isInteractive);

        game.Tap(Picker.backBtn.GameObject);
        Assert.False(Picker.IsOpen);
    }

    [Fact]
    public void A_tap_on_a_creature_keeps_its_kind_and_category_for_the_next_scene_and_calls_the_opener_with_the_picker_still_open()
    {
        using SceneHarness game = InRoomWith((UnicornTypes.TallEmo, 0), (UnicornTypes.SmallBlue, 1));
        int calls = 0;
        UIAnimalSelection.OpenOverlay(() => calls++);
        game.StepSeconds(0.5f);

        // Button 0 holds TallEmo, which has the lowest id.
        game.Tap(Picker.buttons[0].GameObject);

        Assert.Equal(1, calls);
        // The choice is kept in AnimalSelection, outside the picker, so the next scene can read
        // it.
        Assert.True(AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? chosen));
        Assert.Equal((UnicornTypes.TallEmo, UnicornCategory.Tall), (chosen!.selectedUnicornType, chosen.selectedUnicornCategory));
        // A choice doesn't close the picker; that is left to the opener.
        Assert.True(Picker.IsOpen);
    }

    /// <summary>
    /// Thirty creatures make three pages, of 12, 12 and 6, so the middle page has a neighbour on
    /// both sides.
    /// </summary>
    [Fact]
    public void The_arrows_turn_the_pages_and_only_the_page_shown_stays_active_once_the_turn_ends()
    {
        using SceneHarness game = InRoomWith(Kinds(30));
        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);

        game.Tap(Carousel.rightArrow!.GameObject);
        // The next page has to be active from the start of the turn to be seen sliding in; pages
        // are switched off only when the turn ends.
        Assert.True(Carousel.boards[1].GameObject.ActiveSelf, "the next page slides in");
        game.StepSeconds(UIBoardCarousel.DEFAULT_ROTATION_TIME + 0.1f);
        Assert.Equal(1, Carousel.currentIndex);
        Assert.Equal(0f, Carousel.boards[1].Position.X, 1);
        Assert.Equal(new[] { false, true, false }, Carousel.boards.Take(3).Select(b => b.GameObject.ActiveSelf));

        game.Tap(Carousel.rightArrow.GameObject);
        game.StepSeconds(UIBoardCarousel.DEFAULT_ROTATION_TIME + 0.1f);
        Assert.Equal(2, Carousel.currentIndex);
        // On the last page the right arrow shrinks away. Its scale is compared within 0.01 rather
        // than exactly.
        Assert.Equal(Vector3.Zero, Carousel.rightArrow.Transform.LocalScale, new Vec3Comparer(0.01f));

        game.Tap(Carousel.leftArrow!.GameObject);
        game.StepSeconds(UIBoardCarousel.DEFAULT_ROTATION_TIME + 0.1f);
        Assert.Equal(1, Carousel.currentIndex);
    }

    /// <summary>
    /// With two pages, -700 turns to the second, -40 is too short to turn, and 700 pulls towards a
    /// page before the first, which doesn't exist.
    /// </summary>
    [Theory]
    [InlineData(-700f, 1)]
    [InlineData(-40f, 0)]
    [InlineData(700f, 0)]
    public void A_drag_far_enough_towards_a_page_turns_to_it_and_otherwise_the_pages_slide_back(float byCanvasUnits, int page)
    {
        using SceneHarness game = InRoomWith(Kinds(20));
        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);
        int ends = 0;
        // Subscribed before the drag, so that an end raised early isn't missed. A snap back raises
        // the event as well as a full turn.
        Carousel.OnRotateEnd += () => ends++;
        Vector2 from = Carousel.GetComponent<RectTransform>()!.ScreenCenter;
        // Turns canvas units into screen units, so the drag covers the same share of the page at
        // any canvas scale.
        float scale = Carousel.Transform.LossyScale.X;

        game.DragScreen(from, from + new Vector2(byCanvasUnits * scale, 0f), 8);
        game.StepSeconds(1f);

        Assert.Equal(page, Carousel.currentIndex);
        Assert.Equal(0f, Carousel.boards[page].Position.X, 1);
        Assert.True(ends >= 1, "the turn or the snap back ends");
        Assert.Equal(new[] { page == 0, page == 1 }, Carousel.boards.Take(2).Select(b => b.GameObject.ActiveSelf));
    }

    [Fact]
    public void More_grown_creatures_than_buttons_fill_every_button_and_leave_out_the_rest()
    {
        using SceneHarness game = InRoomWith(Kinds(20));
        // Leaves a single page of 12 buttons for 20 creatures, to force the overflow.
        Picker.buttons.RemoveRange(12, Picker.buttons.Count - 12);

        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);

        // The list itself is cut to the number of buttons, so the eight creatures left over are
        // not in it at all.
        Assert.Equal(12, Picker.availableAnimals.Count);
        Assert.All(Picker.buttons, b => Assert.True(b.IsSet));
        // Guards the real room's layout: whoever adds a kind of creature must make sure there are
        // enough boards of BUTTONS_PER_BOARD, or some can't be picked.
        Assert.True(RoomPicker.BoardCount * UIAnimalSelection.BUTTONS_PER_BOARD >= RoomPicker.OwnableKinds, "the room has a button for every kind");
    }
}
