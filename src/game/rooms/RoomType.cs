namespace Zephlings;

/// <summary>The rooms a creature can live in; the name is stored in door unlock keys.</summary>
public enum RoomType
{
    Undefined = 0,
    Main = 1,
    Arcade = 2,
    Naming = 3,
    Basketball = 4,
}
