using System;

namespace Zephlings.Tests.Game.Dance.FloorMenus;

/// <summary>A generator whose whole-number draws all give <see cref="Pick"/>, kept inside the asked range.</summary>
public sealed class PickedRandom : Random
{
    public PickedRandom(int pick) => Pick = pick;

    public int Pick { get; }

    public override int Next(int minValue, int maxValue) => Math.Clamp(minValue + Pick, minValue, maxValue - 1);
}
