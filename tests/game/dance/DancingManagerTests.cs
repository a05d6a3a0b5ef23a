/*
 * Checks the DancingManager: random moves and sequences drawn from what the player owns,
 * formations and their unlocking, and the places groups dance at. Most tests build a bare manager
 * through the Manager helper after writing the owned keys; the last uses the instance of an opened
 * room, because it needs real creatures. Random results are tested by drawing many times and
 * comparing the set of values seen, and for single moves also how often each came.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class DancingManagerTests
{
    /// <summary>
    /// Large enough for an even draw to stay within 15 percent: with three owned moves each is
    /// expected 1000 times and may come 850 to 1150 times.
    /// </summary>
    private const int DRAWS = 3000;

    private static DancingManager Manager(SceneHarness game, params string[] owned)
    {
        // The saved data has to be started before keys can be written, and the keys are in place
        // before the manager exists.
        game.WithSavedData();
        foreach (string key in owned) SavedData.SetInt(key, 1);
        return new GameObject(nameof(DancingManager)).AddComponent<DancingManager>();
    }

    /// <summary>
    /// Moves are numbered in blocks of five, walks from 0, jumps from 5 and stays from 10, so Walk1
    /// is 1, Jump0 is 5 and Stay4 is 14. An owned Jump2 does not count when jumps are not asked
    /// for, which leaves the fallback 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Walk1", "Jump0", "Stay4" }, true, true, true, new[] { 1, 5, 14 })]
    [InlineData(new[] { "Walk1", "Jump0", "Stay4" }, false, true, false, new[] { 5 })]
    [InlineData(new[] { "Walk1", "Walk3", "Stay4" }, true, false, true, new[] { 1, 3, 14 })]
    [InlineData(new[] { "Jump2" }, true, false, true, new[] { 0 })]
    [InlineData(new string[0], true, true, true, new[] { 0 })]
    public void A_random_unlocked_move_is_drawn_evenly_over_the_owned_moves_of_the_asked_kinds_and_0_without_any(
        string[] owned, bool walks, bool jumps, bool stays, int[] expected)
    {
        using var game = new SceneHarness();
        DancingManager manager = Manager(game, owned);

        Dictionary<int, int> counts = Enumerable.Range(0, DRAWS).Select(_ => manager.GetUnlockedDanceMove(walks, jumps, stays))
            .GroupBy(m => m).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(expected.Order(), counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.InRange(c, DRAWS / expected.Length * 0.85, DRAWS / expected.Length * 1.15));
    }

    /// <summary>
    /// The last row separates the two pools: the ends can be just the owned jump 6, while the
    /// middle may use 0, 6 or 12. Without any owned move both pools fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Jump2" }, new[] { 7 }, new[] { 7 })]
    [InlineData(new string[0], new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { "Jump1", "Walk0", "Stay2" }, new[] { 6 }, new[] { 0, 6, 12 })]
    public void A_random_sequence_is_six_to_eleven_moves_long_and_starts_and_ends_with_a_jump(string[] owned, int[] ends, int[] middles)
    {
        using var game = new SceneHarness();
        DancingManager manager = Manager(game, owned);

        int[][] sequences = Enumerable.Range(0, 300).Select(_ => manager.GetSequence()).ToArray();

        // Range(6, 6) is the six lengths 6 to 11, and 300 sequences have to produce each of them.
        Assert.Equal(Enumerable.Range(6, 6), sequences.Select(s => s.Length).Distinct().Order());
        Assert.All(sequences, s => Assert.Contains(s[0], ends));
        Assert.All(sequences, s => Assert.Contains(s[^1], ends));
        Assert.All(sequences, s => Assert.All(s[1..^1], m => Assert.Contains(m, middles)));
        Assert.Equal(middles.Order(), sequences.SelectMany(s => s[1..^1]).Distinct().Order());
    }

    [Fact]
    public void Every_formation_the_shop_offers_and_the_line_up_s_fallback_is_known_by_its_name_after_Formation()
    {
        using var game = new SceneHarness();
        DancingManager manager = Manager(game);

        Assert.NotNull(manager.GetSpecificFormation(ForceDance.FALLBACK_FORMATION));
        // Shop names carry a prefix that the manager's names lack: "FormationStar" is looked up as
        // "Star".
        Assert.All(DanceShopCatalogue.Formations(), f => Assert.NotNull(manager.GetSpecificFormation(f.Name["Formation".Length..])));
        Assert.All(DanceShopCatalogue.Formations(), f => Assert.NotEmpty(manager.GetSpecificFormation(f.Name["Formation".Length..])!.positions));
    }

    [Fact]
    public void Formations_unlock_by_their_saved_key_the_cache_stays_and_the_random_pick_keeps_to_the_length()
    {
        using var game = new SceneHarness();
        DancingManager manager = Manager(game, "FormationDiamond", "FormationStar");
        DancingFormation diamond = manager.GetSpecificFormation("Diamond")!;

        Assert.Null(manager.GetSpecificFormation("FormationDiamond"));
        // This first query fixes the answer. Setting the saved key to 0 afterwards does not lock
        // the formation again for this object.
        Assert.True(diamond.IsUnlocked());
        SavedData.SetInt("FormationDiamond", 0);
        Assert.True(diamond.IsUnlocked());
        Assert.False(manager.GetSpecificFormation("Line")!.IsUnlocked());

        Assert.False(manager.FormationOfLengthAvailable(3));
        Assert.Null(manager.GetRandomUnlocked(3));
        Assert.True(manager.FormationOfLengthAvailable(5));
        // Of the two unlocked formations just Diamond serves five dancers, while both serve six,
        // so the pick for six must produce both names.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(diamond, manager.GetRandomUnlocked(5)));
        Assert.Equal(new[] { "Diamond", "Star" }, Enumerable.Range(0, 200).Select(_ => manager.GetRandomUnlocked(6)!.name).Distinct().Order());

        // The flag works as a one-time request: a following frame writes 1 to the saved key of
        // each formation and clears the flag.
        manager.unlockAll = true;
        game.StepFrames(2);
        Assert.False(manager.unlockAll);
        Assert.All(manager.formations, f => Assert.Equal(1, SavedData.GetInt("Formation" + f.name, 0)));
    }

    [Fact]
    public void Dance_spots_in_use_keep_a_group_s_centre_apart_and_spread_around_their_ends()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallBlue, UnicornTypes.TallEmo } });
        DancingManager manager = DancingManager.instance!;
        var pair = new List<UnicornBehaviour> { (UnicornBehaviour)RoomFixture.Creature(UnicornTypes.SmallBlue) };
        var other = (UnicornBehaviour)RoomFixture.Creature(UnicornTypes.TallEmo);
        System.Numerics.Vector3 centre = manager.GetAveragePosition(new List<UnicornBehaviour>(pair) { other });

        Assert.Equal(-5f, centre.Z);
        // The centre's height is derived from its depth, so it lies on the room's floor and is not
        // a plain average of heights.
        Assert.Equal(RoomRestrictions.GetYFromZ(-5f), centre.Y);
        Assert.True(manager.DancingPositionAvailable(pair, other));
        // A group's own centre marked as in use blocks that group. Moved 4 units along X, the used
        // spot is far enough away to free it.
        manager.currentDancePositions.Add(centre);
        Assert.False(manager.DancingPositionAvailable(pair, other));
        manager.currentDancePositions[0] = centre + new System.Numerics.Vector3(4f, 0f, 0f);
        Assert.True(manager.DancingPositionAvailable(pair, other));

        System.Numerics.Vector3[] spots = manager.GetRelativePositions(5);
        // The first and last offsets are zero, so those dancers stand on the centre itself; the
        // ones between are spread within dancingDistance, with depth following height.
        Assert.Equal(System.Numerics.Vector3.Zero, spots[0]);
        Assert.Equal(System.Numerics.Vector3.Zero, spots[4]);
        Assert.All(spots[1..4], s => Assert.InRange(s.X, -manager.dancingDistance, manager.dancingDistance));
        Assert.All(spots[1..4], s => Assert.Equal(RoomRestrictions.GetZFromY(s.Y), s.Z));
        // Adds the centre to the offsets in the given array itself, so the zero offset at index 0
        // becomes (1, 2, 3).
        DancingManager.GetAbsolutePositions(new System.Numerics.Vector3(1f, 2f, 3f), spots);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), spots[0]);
    }
}
