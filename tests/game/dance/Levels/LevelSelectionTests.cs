/*
 * Checks which level LevelSelection hands out and against which opponent, from what is saved.
 * Progress is held in two counts, one for hand-made and one for generated levels, and the
 * opponent's place in the rotation in a third value. Asking for a level only reads the opponent's
 * place, while LevelCompleted stores it, and that is why a lost level comes back unchanged. The
 * tests write these values or win levels to reach a state, build a new selection with Selection,
 * and often restart the game to prove that the state comes from saved data.
 */
using System.Linq;
using DancingMinigameV2;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.Levels;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Builds a new selection on each call, so nothing carries over from an earlier one except what
    /// SavedData holds. The player and the mode are set before the first level is asked for,
    /// because the choice depends on both.
    /// </summary>
    private static LevelSelection Selection(UnicornTypes player = HandMadeLevels.PLAYER, bool onlyCreated = false)
    {
        LevelSelection selection = LevelsPlacer.Build();
        selection.playerUnicorn = player;
        selection.onlyCreatedLevels = onlyCreated;
        return selection;
    }

    /// <summary>
    /// For tests in which a level must come; a null would fail at the first use of the result.
    /// </summary>
    private static LevelSettings Next(LevelSelection selection) => selection.GetNextLevelSettings()!;

    [Theory]
    [InlineData(HandMadeLevels.PLAYER)]
    [InlineData(UnicornTypes.SmallBlue)]
    public void A_first_run_plays_the_first_hand_made_level_against_small_blue_whoever_the_player_is(UnicornTypes player)
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        // A grown SmallMint is owned on purpose: it could be the opponent, yet the first run has
        // to choose SmallBlue, even when the player dances as SmallBlue too.
        DanceStage.Own(new[] { (UnicornTypes.SmallMint, AnimalLifeTypes.Adult) });

        LevelSettings level = Next(Selection(player));

        Assert.False(level.GeneratedLevel);
        Assert.Equal(1, level.LevelNumber);
        Assert.Equal("Level 1", level.LevelName);
        Assert.True(level.TutorialLevel);
        Assert.Equal(UnicornTypes.SmallBlue, level.OpponentSkinType);
    }

    /// <summary>
    /// Columns are the saved index, the owned creatures, the player, the expected opponent and its
    /// index. The search starts after the saved index and wraps: from 4 it finds SmallPinky at 6,
    /// but if the player is SmallPinky it goes round to SmallBlue at 0. Eggs, newborns and tall
    /// creatures are passed over, so SmallPeach, a baby, is found at 4. With no other candidate
    /// SmallBlue at 0 is the answer, owned or not. A saved -1 gives SmallBlue even to a player
    /// dancing as SmallBlue.
    /// </summary>
    public static TheoryData<int, (UnicornTypes, AnimalLifeTypes)[], UnicornTypes, UnicornTypes, int> Rotations() => new()
    {
        { 4, new[] { (UnicornTypes.SmallBlue, AnimalLifeTypes.Adult), (UnicornTypes.SmallPinky, AnimalLifeTypes.Adult) }, UnicornTypes.SmallRainbow, UnicornTypes.SmallPinky, 6 },
        { 4, new[] { (UnicornTypes.SmallBlue, AnimalLifeTypes.Adult), (UnicornTypes.SmallPinky, AnimalLifeTypes.Adult) }, UnicornTypes.SmallPinky, UnicornTypes.SmallBlue, 0 },
        { 0, new[] { (UnicornTypes.SmallChonky, AnimalLifeTypes.Egg), (UnicornTypes.SmallFiery, AnimalLifeTypes.Newborn), (UnicornTypes.SmallPeach, AnimalLifeTypes.Baby) }, UnicornTypes.SmallPinky, UnicornTypes.SmallPeach, 4 },
        { 2, new[] { (UnicornTypes.SmallMint, AnimalLifeTypes.Adult), (UnicornTypes.SmallStary, AnimalLifeTypes.Adult) }, UnicornTypes.SmallMint, UnicornTypes.SmallStary, 10 },
        { 10, new[] { (UnicornTypes.SmallStary, AnimalLifeTypes.Adult) }, UnicornTypes.SmallPinky, UnicornTypes.SmallBlue, 0 },
        { -1, new[] { (UnicornTypes.SmallMint, AnimalLifeTypes.Adult) }, UnicornTypes.SmallBlue, UnicornTypes.SmallBlue, 0 },
        { 3, new[] { (UnicornTypes.TallEmo, AnimalLifeTypes.Adult), (UnicornTypes.SmallRosy, AnimalLifeTypes.Newborn) }, UnicornTypes.SmallPinky, UnicornTypes.SmallBlue, 0 },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void The_opponent_is_the_next_small_creature_grown_past_newborn_that_the_player_does_not_dance_as(
        int savedIndex, (UnicornTypes, AnimalLifeTypes)[] owned, UnicornTypes player, UnicornTypes opponent, int index)
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        DanceStage.Own(owned);
        // Written before the selection is built and asked, as the rotation goes on from this
        // value.
        SavedData.SetInt(LevelSelection.LAST_OPPONENT_INDEX_KEY, savedIndex);
        LevelSelection selection = Selection(player);

        LevelSettings level = Next(selection);

        Assert.Equal(opponent, level.OpponentSkinType);
        // The index is checked beside the type because the next search starts from it.
        Assert.Equal(index, selection.currentOpponentIndex);
    }

    [Fact]
    public void A_won_level_moves_progress_and_opponent_on_across_restarts_and_a_lost_one_keeps_its_opponent()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        DanceStage.Own(new[] { (UnicornTypes.SmallChonky, AnimalLifeTypes.Adult), (UnicornTypes.SmallMint, AnimalLifeTypes.Adult) });
        LevelSelection first = Selection();
        // The first win is against SmallBlue at index 0, so the search after the restart begins at
        // 1 and finds SmallChonky.
        first.LevelCompleted(Next(first));

        game.RestartWithSavedData();
        LevelSettings second = Next(Selection());
        Assert.Equal((2, UnicornTypes.SmallChonky), (second.LevelNumber, second.OpponentSkinType));

        // Restarting without LevelCompleted stands for a lost level: neither the number nor the
        // opponent may move on.
        game.RestartWithSavedData();
        LevelSelection retry = Selection();
        LevelSettings again = Next(retry);
        Assert.Equal((2, UnicornTypes.SmallChonky), (again.LevelNumber, again.OpponentSkinType));
        retry.LevelCompleted(again);

        game.RestartWithSavedData();
        LevelSettings third = Next(Selection());
        Assert.Equal((3, UnicornTypes.SmallMint), (third.LevelNumber, third.OpponentSkinType));
        Assert.Equal(2, CreatedLevels.GetCompletedDancingLevel());
        // Still the index of SmallChonky, the last opponent beaten. SmallMint has been chosen for
        // the third level but not stored, since that level is not won.
        Assert.Equal(1, SavedData.GetInt(LevelSelection.LAST_OPPONENT_INDEX_KEY, -1));
    }

    [Fact]
    public void Generated_levels_number_on_after_the_hand_made_ones_and_count_their_own_completions()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        int handMade = HandMadeLevels.LoadAll(CreatedLevels.PATH_TO_LEVEL_SETTINGS).Length;
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, handMade);
        SavedData.SetInt(LevelsGenerator.LAST_COMPLETED_LEVEL, 2);
        LevelSelection selection = Selection();

        LevelSettings level = Next(selection);
        selection.LevelCompleted(level);

        Assert.Equal(11, handMade);
        Assert.True(level.GeneratedLevel);
        // The number is 11 hand-made plus 2 generated completions plus 1 = 14. The win then raises
        // the generated count to 3, so the next one is 15.
        Assert.Equal((14, "Level 14"), (level.LevelNumber, level.LevelName));
        Assert.Equal(3, SavedData.GetInt(LevelsGenerator.LAST_COMPLETED_LEVEL, 0));
        // The hand-made count has to stay at 11, or the generated win would be counted twice in
        // the next number.
        Assert.Equal(handMade, CreatedLevels.GetCompletedDancingLevel());
        game.RestartWithSavedData();
        Assert.Equal(15, Next(Selection()).LevelNumber);
    }

    [Fact]
    public void In_only_hand_made_mode_the_last_hand_made_level_is_followed_by_the_first_again()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        // All 11 hand-made levels are done, so only the mode decides between starting over and
        // generating.
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, 11);

        LevelSettings level = Next(Selection(onlyCreated: true));

        Assert.False(level.GeneratedLevel);
        Assert.Equal((1, "Level 1"), (level.LevelNumber, level.LevelName));
        // Asking for the level has already set the saved count back to 0, before anything is
        // completed.
        Assert.Equal(0, CreatedLevels.GetCompletedDancingLevel());
    }

    /// <summary>
    /// Flattens the coins, the speeds and the order of moves into text, so two levels from separate
    /// games can be compared by value. Number, name and opponent are left out, as they do not tell
    /// two draws apart.
    /// </summary>
    private static string Signature(LevelSettings l) =>
        $"{l.CoinsCount} {l.Time} {l.FreestyleTimerSpeed} {l.EpicMomentTimerSpeed} " +
        string.Join("|", l.FreestyleSequences.Concat(l.EpicMomentSequences).Select(s => string.Join(",", s.moves.Select(m => m.id))));

    /// <summary>
    /// Opens and disposes a harness of its own on each call, so both runs start from the same saved
    /// state and differ only by seed. The count of 11 skips the hand-made levels, which would give
    /// the same signature for any seed.
    /// </summary>
    private static string GeneratedWith(int seed)
    {
        using var game = new SceneHarness(seed: seed);
        game.WithSavedData();
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, 11);
        return Signature(Next(Selection()));
    }

    [Fact]
    public void One_seed_makes_one_generated_level()
    {
        Assert.Equal(GeneratedWith(7), GeneratedWith(7));
        // Guards the check above, which would also pass if the seed were ignored.
        Assert.NotEqual(GeneratedWith(7), GeneratedWith(8));
    }

    [Fact]
    public void The_developer_helper_beside_the_selection_changes_nothing_while_the_frames_run()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, 2);
        LevelSelection selection = Selection();
        selection.GameObject.AddComponent<LevelSelectionDevelopmentHelper>();

        game.StepFrames(120);

        Assert.Equal(3, Next(selection).LevelNumber);
        Assert.Equal(2, CreatedLevels.GetCompletedDancingLevel());
        // Next has chosen an opponent just above, yet the stored index is still unset, because
        // only a completed level stores it.
        Assert.Equal(-1, SavedData.GetInt(LevelSelection.LAST_OPPONENT_INDEX_KEY, -1));
    }
}
