namespace Zephlings;

/// <summary>Which seat of a bed a creature takes, whether the bed shows its timer, and whether touching the bed seats it.</summary>
public sealed record BedSeatData(int seat, bool showTimer, bool enterOnCollision);
