namespace Zephlings;

/// <summary>A dance move of the shop together with the creature animation that dances it.</summary>
public sealed class DanceItemData : MoveItemData
{
    public ZephlingAnimation danceAnimation { get; set; }

    public ZephlingAnimation DanceAnimation => danceAnimation;
}
