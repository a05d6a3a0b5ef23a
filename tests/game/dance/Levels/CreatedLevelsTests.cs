/*
 * Runs CreatedLevels on small arrays of settings built by Asset, so that the saved count of
 * completed levels decides which level number is asked for next. Each test opens a harness with
 * saved data first, since that count lives in SavedData, and then checks the returned level, the
 * log and the count.
 */
using DancingMinigameV2;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.Levels;

public sealed class CreatedLevelsTests
{
    private static LevelSettings Asset(int number, string name) => new() { LevelNumber = number, LevelName = name, OpponentSkinType = UnicornTypes.SmallRosy };

    [Fact]
    public void A_hand_made_level_takes_its_computed_name_and_the_opponent_in_memory_and_the_packaged_levels_stay_as_authored()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, 1);
        LevelSettings misnamed = Asset(2, "Second");
        var levels = new CreatedLevels(new[] { Asset(1, "Level 1"), misnamed });

        LevelSettings? level = levels.GetNextLevelOrNull(UnicornTypes.SmallMint, 3);

        Assert.Same(misnamed, level);
        // The name is computed from the level number plus the second argument, 2 + 3 = 5, and
        // written into the very object that was passed in.
        Assert.Equal(("Level 5", UnicornTypes.SmallMint), (misnamed.LevelName, misnamed.OpponentSkinType));
        Assert.True(game.Log.Contains("Created level name was modified"));
        // None as the opponent leaves the SmallMint written by the earlier call in place.
        Assert.Equal(UnicornTypes.SmallMint, levels.GetNextLevelOrNull(UnicornTypes.None, 3)!.OpponentSkinType);
        // Loading again shows that the change above did not reach the packaged level, whose second
        // entry sits at index 1.
        Assert.Equal("Level 2", HandMadeLevels.LoadAll(CreatedLevels.PATH_TO_LEVEL_SETTINGS)[1].LevelName);
        Assert.Equal(UnicornTypes.SmallBlue, HandMadeLevels.LoadAll(CreatedLevels.PATH_TO_LEVEL_SETTINGS)[1].OpponentSkinType);
    }

    [Fact]
    public void A_missing_level_number_is_logged_and_gives_no_level_so_the_selection_generates_one()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        var levels = new CreatedLevels(new[] { Asset(2, "Level 2") });

        // With nothing completed the next number is 1, and the array holds only number 2.
        Assert.Null(levels.GetNextLevelOrNull(UnicornTypes.SmallBlue, 0));
        Assert.True(game.Log.Contains("Level settings not found, level number: 1", LogLevel.Error));
    }

    [Fact]
    public void Completing_counts_hand_made_levels_only_and_says_when_all_are_done()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        var levels = new CreatedLevels(new[] { Asset(1, "Level 1") });
        // A level flagged as generated must leave this count at 0, or a hand-made level would be
        // skipped.
        levels.LevelCompleted(new LevelSettings(generated: true));
        Assert.Equal(0, CreatedLevels.GetCompletedDancingLevel());

        levels.LevelCompleted(levels.GetNextLevelOrNull(UnicornTypes.None, 0)!);

        Assert.Equal(1, CreatedLevels.GetCompletedDancingLevel());
        Assert.True(game.Log.Contains("All created levels completed"));
        // One completed level out of one leaves nothing to hand out.
        Assert.Null(levels.GetNextLevelOrNull(UnicornTypes.None, 0));
        Assert.Empty(HandMadeLevels.LoadAll("DancingV2/Elsewhere"));
    }
}
