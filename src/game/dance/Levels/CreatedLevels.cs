using Lumbrix;

namespace DancingMinigameV2;

/// <summary>The hand-made rhythm levels, as far as the coin shop reads their progress.</summary>
public sealed class CreatedLevels
{
    public const string COMPLETED_LEVELS_KEY = "DancingV2_CreatedLevelsCompeleted";

    /// <summary>The number of the last hand-made level completed; 0 before the first.</summary>
    public static int GetCompletedDancingLevel() => SavedData.GetInt(COMPLETED_LEVELS_KEY, 0);
}
