using Lumbrix;

namespace Zephlings;

public partial class BackstageRoomController
{
    public const string FIRST_TIME_KEY = "BackstageVisited";

    /// <summary>The arcade room's first-visit tutorial has completed.</summary>
    public static bool IsRoomVisited => SavedData.GetInt(FIRST_TIME_KEY, 0) == 1;
}
