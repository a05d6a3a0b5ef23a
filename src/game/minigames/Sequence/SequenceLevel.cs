namespace Zephlings;

/// <summary>One level of the sequence memory game.</summary>
public sealed record SequenceLevel(int animalCount, int jumpCount, int coins);
