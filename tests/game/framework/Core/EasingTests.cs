/*
 * Checks the Easing functions against known points of their curves. They share the arguments t
 * (elapsed time), b (start value), c (change, not end value) and d (duration). Reflection supplies
 * the function names to the general tests, and the remaining tests call chosen functions directly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit;

namespace Zephlings.Tests.Game.Framework.Core;

public sealed class EasingTests
{
    private const float B = 2f;
    private const float C = 5f;
    private const float D = 1.5f;

    /// <summary>
    /// These two do not begin exactly at b, so the general test skips their start and a separate
    /// test covers it.
    /// </summary>
    private static readonly string[] startsWithResidue = { nameof(Easing.ElasticEaseIn), nameof(Easing.ElasticEaseInOut) };

    /// <summary>
    /// A new public static method on Easing joins the general test by itself, and must therefore
    /// take four floats and return one.
    /// </summary>
    public static IEnumerable<object[]> Functions() =>
        typeof(Easing).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => new object[] { m.Name });

    private static float Ease(string name, float t, float b = B, float c = C, float d = D) =>
        (float)typeof(Easing).GetMethod(name)!.Invoke(null, new object[] { t, b, c, d })!;

    [Fact]
    public void There_are_forty_one_functions_linear_and_four_forms_of_ten_families()
    {
        string[] families = { "Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Elastic", "Bounce", "Back" };
        string[] forms = { "EaseIn", "EaseOut", "EaseInOut", "EaseOutIn" };
        // Ten families in four forms and Linear make 41. Both sides are sorted, so the order of
        // declaration is irrelevant.
        var expected = families.SelectMany(f => forms.Select(form => f + form)).Append("Linear").Order();

        Assert.Equal(expected, Functions().Select(f => (string)f[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Functions))]
    public void Every_function_starts_at_b_and_ends_at_b_plus_c(string name)
    {
        Assert.Equal(B + C, Ease(name, D), 4);
        if (!startsWithResidue.Contains(name)) Assert.Equal(B, Ease(name, 0f), 4);
    }

    [Fact]
    public void The_elastic_in_forms_start_off_b_by_their_small_residue()
    {
        // 5 / 2048 is about 0.00244, so the curve starts near 1.99756 instead of 2.
        Assert.Equal(B - C / 2048f, Ease(nameof(Easing.ElasticEaseIn), 0f), 5);
        Assert.Equal(B + 0.00008f * C, Ease(nameof(Easing.ElasticEaseInOut), 0f), 4);
    }

    [Fact]
    public void Back_dips_below_the_start_and_overshoots_the_end_by_about_a_tenth()
    {
        // Samples run from 0 to 1 in steps of 0.01, with a start of 0 and a change of 1, so the
        // result reads as a fraction.
        float lowest = Enumerable.Range(0, 101).Min(i => Easing.BackEaseIn(i / 100f, 0f, 1f, 1f));
        float highest = Enumerable.Range(0, 101).Max(i => Easing.BackEaseOut(i / 100f, 0f, 1f, 1f));

        Assert.InRange(lowest, -0.11f, -0.09f);
        Assert.InRange(highest, 1.09f, 1.11f);
    }

    [Fact]
    public void Midpoints_and_the_first_bounce_land_where_the_equations_say()
    {
        // At 1 / 2.75 of the duration, about 0.364, the first bounce already touches the end value
        // 7.
        Assert.Equal(B + C, Easing.BounceEaseOut(D / 2.75f, B, C, D), 4);
        Assert.Equal(B + C / 2f, Easing.ExpoEaseInOut(D / 2f, B, C, D), 4);
        Assert.Equal(B + C / 2f, Easing.ExpoEaseOutIn(D / 2f, B, C, D), 4);
        Assert.Equal(B + C / 2f, Easing.QuadEaseOutIn(D / 2f, B, C, D), 4);
        // Half the time squared is a quarter of the change: 2 + 1.25 = 3.25.
        Assert.Equal(B + C * 0.25f, Easing.QuadEaseIn(D / 2f, B, C, D), 4);
    }

    [Fact]
    public void A_zero_duration_gives_a_result_that_is_not_finite()
    {
        // Zero time over zero duration has no finite result, so callers must pass a duration above
        // zero.
        Assert.False(float.IsFinite(Easing.QuadEaseIn(0f, B, C, 0f)));
    }
}
