
namespace Zephlings;

public partial class BackstageRoomController
{
    public const string FIRST_TIME_KEY = "BackstageVisited";

    /// <summary>The arcade room's first-visit tutorial has completed: the value is 1.</summary>
    public static readonly SavedFlag VISITED = new(FIRST_TIME_KEY, SavedFlagReading.IsOne) { RepairsText = true, Scene = "ArcadeRoom" };

    /// <summary>The arcade room's first-visit tutorial has completed.</summary>
    public static bool IsRoomVisited => VISITED.Get();
}
