/*
 * Checks the easing curves by sampling EaseFunctions.Evaluate at chosen times. One theory runs
 * over the whole Ease enum, so a newly added value is tested without editing this class. The
 * second test pins down the shapes that the shared end points can't tell apart.
 */
using System;
using Engine.Tweens;
using Xunit;

namespace Zephlings.Tests.Engine.Tweens;

public sealed class EaseFunctionsTests
{
    public static TheoryData<Ease> Every()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_easing_starts_at_0_ends_at_1_and_passes_the_middle(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
        // Only symmetric curves cross the middle at one half; InQuad, for one, is below it there.
        // The choice goes by name, so a new symmetric curve needs the InOut prefix to be checked.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal) || ease == Ease.Linear)
            Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void Back_overshoots_and_bounce_touches_the_end_early()
    {
        Assert.InRange(EaseFunctions.Evaluate(Ease.OutBack, 0.6f), 1.05f, 1.15f);
        Assert.InRange(EaseFunctions.Evaluate(Ease.InBack, 0.3f), -0.12f, -0.05f);
        // The first bounce is the parabola 7.5625 t², which reaches 1 at t = 1 / 2.75, long before
        // the end.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
        Assert.True(EaseFunctions.Evaluate(Ease.InQuad, 0.5f) < 0.5f && EaseFunctions.Evaluate(Ease.OutQuad, 0.5f) > 0.5f);
    }
}
