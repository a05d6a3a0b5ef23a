/*
 * Checks the level list against saved progress and follows a tap on a level into the dance scene.
 * LevelListRoom writes the progress before the room opens and then opens the list, so each test
 * states its saved values in the constructor and reads the items afterwards. The last theory needs
 * no room, as the scroll distance comes from the item's position alone.
 */
using System.Linq;
using Engine.Scenes;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.LevelList;

/// <summary>The level list in the main room: its stars and locks, and a level started with a creature of the room.</summary>
public sealed class LevelListTests
{
    [Fact]
    public void A_fresh_install_opens_only_the_first_level_and_writes_it_as_reached()
    {
        using var room = new LevelListRoom();

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, SavedData.GetInt(DanceGameManager.CURRENT_LEVEL_KEY, -1));
        Assert.True(LevelListRoom.Item(0).button!.IsInteractable);
        Assert.All(LevelListRoom.List.items.Skip(1), item =>
        {
            Assert.False(item.button!.IsInteractable);
            Assert.True(item.greyedOut!.Enabled && item.greyedOut.RaycastTarget);
            Assert.Equal(DancingLevelDisplayItem.GREYED, item.greyedOut.Color);
        });

        // A tap on a locked level must change nothing: after 30 frames the room is still the
        // active scene and no data for a level start exists.
        room.Game.Tap(LevelListRoom.Item(1).GameObject);
        room.Game.StepFrames(30);
        Assert.Equal((int)Scenes.Room, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(PersistantDataLoad.instance);
    }

    [Fact]
    public void Each_levels_stars_are_three_less_its_mistakes_and_only_a_perfect_run_shows_the_badge()
    {
        // Level: saved mistakes (none for an absent key), lit stars, badge.
        (int Level, int? Mistakes, int Stars, bool Badge)[] table =
        [
            (0, null, 0, false), (1, 3, 0, false), (2, 2, 1, false), (3, 1, 2, false), (4, 0, 3, true),
            (5, -5, 0, false), (6, 9, 0, false),
        ];
        // Stars are 3 less the mistakes, so 2 mistakes light one star; 9 mistakes stop at none,
        // and -5 also gives none instead of extra stars. The badge needs a saved 0, not an absent
        // key. Reaching 7 opens levels 0 to 7 and leaves 8 locked.
        using var room = new LevelListRoom(reached: 7, progress: () =>
        {
            foreach ((int level, int? mistakes, _, _) in table)
                if (mistakes is int m) SavedData.SetInt(DanceGameManager.MistakesKey(level), m);
        });

        foreach ((int level, _, int stars, bool badge) in table)
        {
            DancingLevelDisplayItem item = LevelListRoom.Item(level);
            Assert.Equal(stars, item.stars.Count(s => s.Sprite == LevelListRoom.List.star));
            Assert.Equal(badge, item.perfect!.ActiveSelf);
            Assert.True(item.button!.IsInteractable, $"level {level} is open");
        }
        Assert.False(LevelListRoom.Item(8).button!.IsInteractable);
    }

    /// <summary>
    /// Level 0 has SmallBlue as the opponent, so a grown SmallBlue is passed over for TallEmo. When
    /// no other kind is grown, SmallPinky plays although it is not among the grown.
    /// </summary>
    [Theory]
    [InlineData(new[] { UnicornTypes.SmallBlue, UnicornTypes.TallEmo }, UnicornTypes.TallEmo)]
    [InlineData(new[] { UnicornTypes.SmallBlue }, UnicornTypes.SmallPinky)]
    [InlineData(new UnicornTypes[0], UnicornTypes.SmallPinky)]
    public void An_open_level_plays_in_the_dance_scene_with_a_grown_creature_of_another_kind_than_the_opponent(UnicornTypes[] grown, UnicornTypes player)
    {
        using var room = new LevelListRoom(grown: grown);
        Assert.Equal((int)UnicornTypes.SmallBlue, LevelListRoom.Item(0).data.opponentSkin);

        room.Game.Tap(LevelListRoom.Item(0).GameObject);
        room.Game.StepUntil(() => DanceGameManager.instance is not null, LevelListRoom.WAIT_FRAMES, "the dance scene opens");

        Assert.Equal(FirstDancingGameScene.NAME, SceneManager.ActiveScene.Name);
        DanceGameManager game = DanceGameManager.instance!;
        Assert.Equal(0, game.GetLevel());
        Assert.Equal(player, game.playerZephling);
        Assert.Equal(player, game.player!.type);
        Assert.Equal(UnicornTypes.SmallBlue, game.opponent!.type);
        Assert.Equal(FirstDanceLevels.Level(0).sequence, game.Level.sequence);
    }

    /// <summary>
    /// The values fit rows of four: the first row stays at 0, and each later row r scrolls 360 * r
    /// - 180. Position 8 is row 2 and gives 540; position 16 would give 1260 and is held at 1080.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 180f)]
    [InlineData(8, 540f)]
    [InlineData(12, 900f)]
    [InlineData(16, 1080f)]
    [InlineData(27, 1080f)]
    public void The_list_scrolls_by_row(int sibling, float distance) => Assert.Equal(distance, DancingLevelDisplay.ScrollDistance(sibling));
}
