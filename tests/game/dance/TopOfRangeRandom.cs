using System;

namespace Zephlings.Tests.Game.Dance;

/// <summary>A generator whose every draw is the last value below 1, where a float range's draw rounds onto its top.</summary>
public sealed class TopOfRangeRandom : Random
{
    public const double JUST_BELOW_ONE = 0.99999999999;

    public override double NextDouble() => JUST_BELOW_ONE;

    public override int Next(int minValue, int maxValue) => maxValue - 1;

    protected override double Sample() => JUST_BELOW_ONE;
}
