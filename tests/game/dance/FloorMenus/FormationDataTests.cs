/*
 * Checks the data behind the dance floor's menus without opening a scene: how a formation picks an
 * exception for a number of dancers, and whether the tuning tables agree with the shop catalogue.
 * The first test uses a small formation made by hand, the others read the tables of
 * DanceFloorTuning.
 */
using System;
using System.Linq;
using System.Numerics;
using Xunit;

namespace Zephlings.Tests.Game.Dance.FloorMenus;

public sealed class FormationDataTests
{
    /// <summary>
    /// Exception 0 names one place for two dancers and so cannot serve; 1 and 3 both fit two, which
    /// leaves their order to decide; 2 fits three.
    /// </summary>
    private static readonly FormationData SHAPE = new(new MoveItemData(), new Vector3[5], new[]
    {
        new FormationException(2, new[] { 0 }),
        new FormationException(2, new[] { 1, 3 }),
        new FormationException(3, new[] { 0, 2, 4 }),
        new FormationException(2, new[] { 0, 4 }),
    });

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    [InlineData(1, -1)]
    public void The_first_exception_made_for_that_many_dancers_with_a_place_for_each_is_used(int dancers, int expected)
    {
        // For two dancers the search passes over 0 and stops at 1 before reaching 3. For four or
        // one no exception has that count, so the result is false and null.
        bool found = SHAPE.TryGetCorrectException(dancers, out FormationException? exception);
        Assert.Equal(expected >= 0, found);
        if (found) Assert.Same(SHAPE.exceptions[expected], exception);
        else Assert.Null(exception);
    }

    [Fact]
    public void Every_authored_formation_keeps_a_place_for_each_dancer_and_its_exceptions_name_places_it_has()
    {
        FormationData[] formations = DanceFloorTuning.Formations();
        // Compared as sequences, so the tables must match in order and length, not just in
        // content.
        Assert.Equal(DanceShopCatalogue.Formations().Select(f => f.itemType), formations.Select(f => f.Formation.itemType));
        foreach (FormationData formation in formations)
        {
            Assert.True(formation.Positions.Length >= DanceFloorTuning.DANCER_COUNT, formation.Formation.Name);
            Assert.Equal(formation.Positions.Length, formation.Positions.Distinct().Count());
            foreach (FormationException exception in formation.exceptions)
            {
                Assert.True(exception.CheckIfCanUseThisException(exception.unicornCount), formation.Formation.Name);
                Assert.All(exception.indexesFromPositions, i => Assert.InRange(i, 0, formation.Positions.Length - 1));
                // Two dancers sent to places 1 and 1 would give one distinct place, and fail.
                Assert.Equal(exception.unicornCount, exception.indexesFromPositions.Distinct().Count());
            }
        }
    }

    [Fact]
    public void Every_shop_move_is_offered_with_its_dance_and_a_sound()
    {
        // A clip without samples is enough, since only its presence is checked.
        MoveData[] moves = DanceFloorTuning.Moves(name => new global::Engine.Audio.AudioClip(name.ToString(), 1, Array.Empty<float>()));
        Assert.Equal(DanceShopCatalogue.Moves().Select(m => m.itemType), moves.Select(m => m.Move.itemType));
        Assert.All(moves, m => Assert.NotEqual(ZephlingAnimation.None, m.Move.DanceAnimation));
        Assert.All(moves, m => Assert.NotNull(m.SoundEffect));
    }
}
