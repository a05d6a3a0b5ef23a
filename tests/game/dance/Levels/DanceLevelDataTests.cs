/*
 * Checks that level data, both packaged and generated, can be played on the stage's panels, and
 * that the selection keeps giving levels for 30 wins in a row. Problems turns a level into a list
 * of complaints, so one failing run names each bad level at once instead of stopping at the first.
 * Generated levels are random, so they are checked with ordinary draws and again with
 * TopOfRangeRandom, which drives each range to its upper end.
 */
using System.Collections.Generic;
using System.Linq;
using DancingMinigameV2;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.Levels;

public sealed class DanceLevelDataTests
{
    private const int GENERATED_LEVELS = 40;

    /// <summary>What is wrong with a level as the stage plays it; empty when it is sound.</summary>
    private static IEnumerable<string> Problems(LevelSettings level, MovesPanelsController panels)
    {
        string name = level.LevelName;
        if (level.Time <= 0f || level.FreestyleTimerSpeed <= 0f || level.EpicMomentTimerSpeed <= 0f) yield return name + " has a bar that never runs";
        if (level.FreestyleSequences.Length == 0 || level.EpicMomentSequences.Length == 0) yield return name + " skips a phase";
        // Compared with the largest capacity, so a level passes as long as one panel size can take
        // all its moves.
        if (level.MoveUsedInLevel.Length > MovesUiPlacer.PANEL_CAPACITIES.Max()) yield return name + " offers more buttons than fit";
        foreach (Sequence sequence in level.FreestyleSequences.Concat(level.EpicMomentSequences))
        {
            if (sequence.moves.Length == 0) yield return name + " has an empty sequence";
            // A null panel is the controller's answer when none fits the length.
            if (panels.GetCorrectSizePanel(sequence.moves.Length) is null) yield return $"{name} has a sequence of {sequence.moves.Length} that no panel holds";
            if (sequence.moves.Any(m => !level.MoveUsedInLevel.Contains(m))) yield return name + " asks for a move it has no button for";
        }
    }

    [Fact]
    public void Every_hand_made_and_generated_level_fits_the_panels_and_offers_a_button_for_each_move_it_asks_for()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        var problems = HandMadeLevels.LoadAll(CreatedLevels.PATH_TO_LEVEL_SETTINGS).SelectMany(l => Problems(l, panels)).ToList();
        LevelsGenerator generator = DanceStage.Find<LevelsGenerator>();
        for (int i = 0; i < GENERATED_LEVELS; i++) problems.AddRange(Problems(generator.GenerateLevel(UnicornTypes.SmallBlue, 11), panels));
        // Swapped in only after the 40 ordinary draws, so that one more level is built from the
        // highest values, a case those draws may miss.
        RandomSource.Use(new TopOfRangeRandom());
        problems.AddRange(Problems(generator.GenerateLevel(UnicornTypes.SmallBlue, 11), panels));

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_panel_that_may_slide_has_both_of_its_places_and_the_panels_grow_in_search_order()
    {
        using var stage = new DanceStage();
        MovesPanel[] panels = stage.Panels.panels;

        Assert.All(panels.Where(p => p.topDownAnimAllowed), p => Assert.True(p.topTransform is not null && p.downTransform is not null && p.topDownAnimTime > 0f, p.Name));
        // The capacities are compared with their own sorted copy, so equal neighbours pass and any
        // step down fails.
        Assert.Equal(panels.Select(p => p.allowedMovesCount).Order(), panels.Select(p => p.allowedMovesCount));
        Assert.All(panels, p => Assert.Equal(p.allowedMovesCount, p.parentScales.Length));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_always_comes_however_many_are_won(bool onlyCreated)
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        LevelSelection selection = LevelsPlacer.Build();
        selection.onlyCreatedLevels = onlyCreated;
        var numbers = new List<int>();
        for (int won = 0; won < 30; won++)
        {
            LevelSettings? level = selection.GetNextLevelSettings();
            Assert.NotNull(level);
            numbers.Add(level.LevelNumber);
            // Completing the level moves the saved counts on; without it each pass would get the
            // same number again.
            selection.LevelCompleted(level);
        }

        // With 11 hand-made levels the numbers wrap in the first mode: i = 10 gives 11 and i = 11
        // gives 1. In the other mode they run on from 1 to 30.
        IEnumerable<int> expected = onlyCreated ? Enumerable.Range(0, 30).Select(i => i % 11 + 1) : Enumerable.Range(1, 30);
        Assert.Equal(expected, numbers);
        // Of 30 wins the first 11 are hand-made, which leaves 19 for the generator's own count.
        Assert.Equal(onlyCreated ? 0 : 19, SavedData.GetInt(LevelsGenerator.LAST_COMPLETED_LEVEL, 0));
    }

    [Fact]
    public void A_generated_count_or_length_drawn_at_the_very_top_of_its_range_stays_within_it()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        // Has to be in place before GenerateLevel, which draws its counts and lengths from the
        // current source.
        RandomSource.Use(new TopOfRangeRandom());
        LevelsGenerator generator = LevelsPlacer.Build().levelsGenerator!;

        LevelSettings level = generator.GenerateLevel(UnicornTypes.SmallBlue, 11);

        Assert.Equal((int)LevelsPlacer.FREESTYLE_SEQUENCES.Y, level.FreestyleSequences.Length);
        Assert.Equal((int)LevelsPlacer.EPIC_SEQUENCES.Y, level.EpicMomentSequences.Length);
        Assert.All(level.FreestyleSequences, s => Assert.Equal((int)LevelsPlacer.FREESTYLE_MOVES.Y, s.moves.Length));
        Assert.All(level.EpicMomentSequences, s => Assert.Equal((int)LevelsPlacer.EPIC_MOVES.Y, s.moves.Length));
        // The coin range leaves out its upper bound, unlike the counts above, so its highest draw
        // is MAX_COINS - 1.
        Assert.Equal(LevelsPlacer.MAX_COINS - 1, level.CoinsCount);
    }
}
