/*
 * Checks the list, maths and string helpers with plain values; no harness is needed. Shuffle gets
 * the closest look because it is lazy: its result depends on the state of the list and of the
 * generator at the moment of enumeration. The maths tests include inputs beyond the normal range,
 * where some results are limited and others are not.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Utility;
using Xunit;

namespace Zephlings.Tests.Game.Framework.Core;

public sealed class UtilityTests
{
    [Fact]
    public void Shuffle_hands_out_every_element_once_and_each_enumeration_draws_a_new_order()
    {
        // The fixed seed makes the draws repeatable, so the check that two orders differ cannot
        // fail by chance.
        var rng = new Random(7);
        IEnumerable<int> shuffled = Enumerable.Range(1, 8).ToList().Shuffle(rng);

        int[] first = shuffled.ToArray();
        int[] second = shuffled.ToArray();
        Assert.Equal(Enumerable.Range(1, 8), first.Order());
        Assert.Equal(Enumerable.Range(1, 8), second.Order());
        Assert.NotEqual(first, second);
        Assert.Empty(new List<string>().Shuffle(rng));
    }

    [Fact]
    public void Shuffle_follows_the_generator_and_copies_the_source_only_when_enumerated()
    {
        var source = new List<int> { 1, 2, 3 };
        IEnumerable<int> shuffled = source.Shuffle(new Random(3));
        // Added after the call but before the enumeration, so the 4 must still turn up in the
        // result.
        source.Add(4);

        var expected = new Random(3);
        var a = new List<int> { 1, 2, 3, 4 };
        var order = new List<int>();
        // Repeats the shuffle by hand. With 1, 2, 3, 4 and a draw of 1, it hands out 2 and moves
        // the 4 into the gap, leaving 1, 4, 3. One draw is made per element, even for the last, so
        // another number or order of draws in Shuffle would fail here.
        for (int i = a.Count - 1; i >= 0; i--)
        {
            int j = expected.Next(i + 1);
            order.Add(a[j]);
            a[j] = a[i];
        }
        Assert.Equal(order, shuffled);
    }

    /// <summary>
    /// Height follows 4t(1 - t), so t = 1.5 gives -3 and so does t = -0.5. X stays limited to the
    /// ends, 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1.5f, 2f, -3f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.5f, 0f, -3f)]
    public void The_arc_rises_by_its_height_at_the_middle_and_falls_past_its_ends(float t, float x, float y)
    {
        Vector3 p = MathHelper.Parabola(Vector3.Zero, new Vector3(2f, 0f, 0f), 1f, t);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void The_arc_blends_height_and_depth_between_its_ends()
    {
        Vector3 p = MathHelper.Parabola(new Vector3(0f, 1f, -2f), new Vector3(4f, 3f, 2f), 2f, 0.25f);
        // A quarter of the way, the straight line is at height 1.5 and the arc adds 4 * 2 * 0.25 *
        // 0.75 = 1.5.
        Assert.Equal(new Vector3(1f, 1.5f + 1.5f, -1f), p);
        Assert.Equal(1.5f, MathHelper.ParabolaHelper(0.25f, 2f), 5);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.01f, false)]
    [InlineData(-1.01f, false)]
    public void Bounds_include_both_ends(float pos, bool inside)
    {
        Assert.Equal(inside, MathHelper.IsInAreaBounds(new Vector2(-1f, 1f), pos));
    }

    /// <summary>
    /// 20 lies twice the input range above its start, so it maps to 100 + 2 * 100 = 300; -10 goes
    /// as far below, to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 150f)]
    [InlineData(20f, 300f)]
    [InlineData(-10f, 0f)]
    public void Remap_is_not_clamped(float value, float expected)
    {
        Assert.Equal(expected, MathHelper.Remap(value, 0f, 10f, 100f, 200f), 4);
    }

    [Theory]
    [InlineData("Egg", "egg")]
    [InlineData("egg", "egg")]
    [InlineData("SmallBlue", "smallBlue")]
    [InlineData("I", "i")]
    public void The_first_letter_is_lowered_and_the_rest_kept(string text, string expected)
    {
        Assert.Equal(expected, text.FirstLetterLowercase());
    }
}
