/*
 * Pins down the picking rules of two list types: WeightedAnimations, which works with names and a
 * track, and WeightedAnimList, which works with handles and toy flags. Both share the weighted
 * pick, but they differ for single entries, for positions outside the list and for empty lists.
 * Names and Handles build lists whose entries are called pick_ plus their position, so an expected
 * name shows the chosen position. Tests that depend on chance install a scripted source after
 * creating the harness and before picking.
 */
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class WeightedListTests
{
    private static WeightedAnimations Names(params int[] weights)
    {
        var list = new WeightedAnimations(AnimationTrack.Face);
        for (int i = 0; i < weights.Length; i++) list.anims.Add(new WeightedAni("pick_" + i, weights[i]));
        return list;
    }

    private static WeightedAnimList Handles(params (int Weight, bool InToy)[] entries)
    {
        var list = new WeightedAnimList();
        for (int i = 0; i < entries.Length; i++) list.Add(new SpineAni("pick_" + i, 0), entries[i].Weight, entries[i].InToy);
        return list;
    }

    /// <summary>
    /// The first running sum that is at least the draw wins. Weights 10, 20, 30 give sums 10, 30,
    /// 60, so 30 still picks pick_1 and 31 moves on to pick_2. A zero weight can be picked by a
    /// draw of 0. Weights 1, -5, 6 give 1, -4, 2, so a draw of 2 passes over the negative entry and
    /// reaches pick_2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 0, "pick_0")]
    [InlineData(new[] { 10, 20, 30 }, 10, "pick_0")]
    [InlineData(new[] { 10, 20, 30 }, 11, "pick_1")]
    [InlineData(new[] { 10, 20, 30 }, 30, "pick_1")]
    [InlineData(new[] { 10, 20, 30 }, 31, "pick_2")]
    [InlineData(new[] { 10, 20, 30 }, 60, "pick_2")]
    [InlineData(new[] { 0, 5 }, 0, "pick_0")]
    [InlineData(new[] { 0, 5 }, 1, "pick_1")]
    [InlineData(new[] { 1, -5, 6 }, 2, "pick_2")]
    public void A_weighted_pick_draws_from_zero_to_the_sum_and_takes_the_first_running_sum_that_reaches_the_draw(int[] weights, int draw, string expected)
    {
        using var h = new SceneHarness(boot: false);
        // One draw is used by each of the three picks below: by name, by handle, and by the name
        // list's GetRandom.
        var random = new ScriptedRandom().Ints(draw, draw, draw);
        RandomSource.Use(random);

        Assert.Equal(expected, Names(weights).GetRandomAnim());
        Assert.Equal(expected, Handles(System.Array.ConvertAll(weights, w => (w, true))).RandomAnim(false)!.refAniName);
        int sum = 0;
        foreach (int w in weights) sum += w;
        // The upper end is exclusive, hence the sum plus one: for 10, 20, 30 the range is (0, 61)
        // and 60 can still be drawn.
        Assert.Equal((0, sum + 1), random.IntRanges[0]);
        Assert.Equal((int)AnimationTrack.Face, Names(weights).GetRandom().index);
    }

    /// <summary>
    /// This matters for scripted or seeded sequences: a one-entry handle list uses up a number and
    /// a one-entry name list does not. Passing -1 to Anim asks for a random pick.
    /// </summary>
    [Fact]
    public void A_single_name_is_picked_without_a_draw_but_a_single_handle_still_draws()
    {
        using var h = new SceneHarness(boot: false);
        var random = new ScriptedRandom().Ints(1);
        RandomSource.Use(random);

        Assert.Equal("pick_0", Names(4).GetRandomAnim());
        Assert.Empty(random.IntRanges);
        Assert.Equal("pick_0", Handles((4, true)).Anim(-1)!.refAniName);
        Assert.Single(random.IntRanges);
    }

    /// <summary>
    /// Three of the four entries are toy variants, and the draw is scaled by their last position,
    /// 2, ignoring weights. So 0.25 becomes 0.5 and rounds to 0, while 0.75 becomes 1.5 and rounds
    /// to 2, which is pick_3 because pick_1 is no toy variant.
    /// </summary>
    [Theory]
    [InlineData(0.24, "pick_0")]
    [InlineData(0.25, "pick_0")]
    [InlineData(0.5, "pick_2")]
    [InlineData(0.75, "pick_3")]
    [InlineData(1.0, "pick_3")]
    public void A_toy_pick_rounds_an_even_draw_over_the_toy_variants_half_to_even(double draw, string expected)
    {
        using var h = new SceneHarness(boot: false);
        RandomSource.Use(new ScriptedRandom().Doubles(draw));
        WeightedAnimList list = Handles((9, true), (9, false), (1, true), (1, true));

        Assert.Equal(expected, list.RandomAnim(true)!.refAniName);
    }

    /// <summary>
    /// Names are clamped to the ends, so 7 becomes 2 and -1 becomes 0 in a list of three. A handle
    /// position past the end gives null and an error in the log, so callers of Anim need a null
    /// check.
    /// </summary>
    [Fact]
    public void Specific_picks_clamp_names_and_refuse_handles_outside_the_list()
    {
        using var h = new SceneHarness();
        WeightedAnimations names = Names(1, 1, 1);
        Assert.Equal("pick_2", names.GetSpecificAnim(7));
        Assert.Equal("pick_0", names.GetSpecific(-1).refAniName);
        Assert.Equal(new[] { "pick_1", "pick_2" }, System.Array.ConvertAll(names.GetSpecificAnims(new[] { 1, 9 }), a => a.refAniName));

        WeightedAnimList handles = Handles((1, true), (1, true));
        Assert.Equal("pick_1", handles.Anim(1)!.refAniName);
        Assert.Null(handles.Anim(2));
        Assert.True(h.Log.Contains("Animation index 2 is outside a list of 2.", LogLevel.Error));
    }

    [Fact]
    public void Empty_lists_log_and_give_nothing_to_play()
    {
        using var h = new SceneHarness();
        Assert.Equal("", Names().GetRandomAnim());
        Assert.Equal("", Names().GetSpecificAnim(0));
        Assert.True(h.Log.Contains(WeightedAnimations.EMPTY_MESSAGE, LogLevel.Error));
        Assert.Null(new WeightedAnimList().Anim(-1));
        // A list that has entries but no toy variant counts as empty when only toy variants are
        // asked for.
        Assert.Null(Handles((1, false)).RandomInToyOnlyAnim());
    }

    [Fact]
    public void Chaining_puts_the_other_list_first_and_keeps_both_inputs()
    {
        WeightedAnimations a = Names(1, 2);
        var b = new WeightedAnimations(AnimationTrack.Body, new WeightedAni("other", 5));
        WeightedAnimations chained = a.Chain(b);
        Assert.Equal(new[] { "other", "pick_0", "pick_1" }, chained.anims.ConvertAll(x => x.name));
        Assert.Equal(AnimationTrack.Face, chained.trackIndex);
        Assert.Equal(2, a.anims.Count);
        // The weights 5, 1 and 2 add up to 8; the method returns one more, the exclusive upper end
        // for the draw.
        Assert.Equal(9, chained.GetSumOfWeights());

        WeightedAnimList handles = Handles((1, true)).Chain(Handles((2, true), (3, false)));
        Assert.Equal(new[] { 2, 3, 1 }, handles.anims.ConvertAll(x => x.weight));
    }
}
