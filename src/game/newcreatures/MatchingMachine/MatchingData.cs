namespace Zephlings;

/// <summary>One recipe: two parents make a new creature.</summary>
public sealed record MatchingData(UnicornSpawnData unicorn1, UnicornSpawnData unicorn2, UnicornSpawnData result);
