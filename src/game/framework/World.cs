namespace Zephlings;

/// <summary>The controller of the title screen and the main room.</summary>
public sealed class World : BaseRoomController
{
    /// <summary>The current room when it is the title or the main room.</summary>
    public static World? Instance => instance as World;
}
