using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>True when the player owns a creature of <paramref name="type"/>; its stage is handed out either way.</summary>
    public static bool AnimalExists(UnicornTypes type, out AnimalLifeTypes lifeType)
    {
        lifeType = GetAnimalLifeType(type);
        return lifeType != AnimalLifeTypes.Null;
    }

    public static AnimalLifeTypes GetAnimalLifeType(UnicornTypes type) =>
        Data.LifeTypes.TryGetValue(type, out AnimalLifeTypes stage) ? stage : AnimalLifeTypes.Null;

    public static void SetAnimalLifeType(UnicornTypes type, AnimalLifeTypes lifeType)
    {
        Data.LifeTypes[type] = lifeType;
        AnimalKeys.LIFE_TYPES[type].Set((int)lifeType);
    }

    /// <summary>How many creature kinds are at <paramref name="lifeType"/>.</summary>
    public static int GetAnimalsCount(AnimalLifeTypes lifeType) => Data.LifeTypes.Values.Count(stage => stage == lifeType);

    public static RoomType GetLastUsedRoomByAnimal(UnicornTypes type) =>
        Data.Rooms.TryGetValue(type, out RoomType room) ? room : RoomType.Main;

    public static void SetRoomForAnimal(UnicornTypes type, RoomType room)
    {
        Data.Rooms[type] = room;
        AnimalKeys.ROOMS[type].Set((int)room);
    }

    /// <summary>Every grown-up kind in kind order, or, with <paramref name="orderById"/>, by creature id (stable).</summary>
    public static List<UnicornTypes> GetAdultUnicorns(bool orderById)
    {
        IEnumerable<UnicornTypes> adults = Data.LifeTypes
            .Where(pair => pair.Value == AnimalLifeTypes.Adult)
            .Select(pair => pair.Key)
            .Order();
        if (orderById) adults = adults.OrderBy(AnimalIds.Of);
        return adults.ToList();
    }
}
