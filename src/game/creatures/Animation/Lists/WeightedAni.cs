namespace Zephlings;

/// <summary>One variant of a <see cref="WeightedAnimations"/> list: an animation name and its weight.</summary>
public readonly record struct WeightedAni(string name, int weight);
