namespace Zephlings;

/// <summary>How the rider got on: dropped by the player (<see cref="Force"/>) or walking in (<see cref="Auto"/>).</summary>
public enum EquipType
{
    Auto = 0,
    Force = 1,
}
