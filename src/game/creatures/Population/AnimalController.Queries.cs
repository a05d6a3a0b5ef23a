using System.Numerics;
using Engine.Objects;

namespace Zephlings;

public sealed partial class AnimalController
{
    public static bool IsSkinActive(string skinName) =>
        FirstGrown(a => a.AnimalData.type.ToString() == skinName) is BaseAnimalBehaviour animal && animal.AnimalData.lifeType == AnimalLifeTypes.Adult;

    public static bool GetAnimalByUnicornType(UnicornTypes type, out BaseAnimalBehaviour? animal)
    {
        animal = FindAnimalByType(type);
        return animal is not null;
    }

    /// <summary>A loaded grown creature of that stage (any with <see cref="AnimalLifeTypes.Null"/>), else a live egg or newborn unless an adult is asked for.</summary>
    public static bool AnimalExists(UnicornTypes type, AnimalLifeTypes lifeType)
    {
        if (FindAnimalByType(type) is BaseAnimalBehaviour animal && (lifeType == AnimalLifeTypes.Null || lifeType == animal.lifeType)) return true;
        return lifeType != AnimalLifeTypes.Adult && FirstBaby(b => b.Kind == type) is not null;
    }

    /// <summary>An egg or newborn's stage wins over a grown creature's of the same kind.</summary>
    public static AnimalLifeTypes GetAnimalLifeType(string skinName)
    {
        if (FirstBaby(b => b.Kind.ToString() == skinName) is BaseBabyBehaviour baby) return baby.animalData?.lifeType ?? AnimalLifeTypes.Null;
        return FirstGrown(a => a.AnimalData.type.ToString() == skinName)?.AnimalData.lifeType ?? AnimalLifeTypes.Null;
    }

    public static BaseAnimalBehaviour? FindAnimalByType(UnicornTypes type) => FirstGrown(a => a.AnimalData.type == type);

    public static BaseAnimalBehaviour? FindAnimalByID(int id) => FirstGrown(a => a.AnimalData.id == id);

    /// <summary>Sends the loaded grown creature of that kind to another room.</summary>
    public static void TeleportAnimal(UnicornTypes type, RoomType targetRoom)
    {
        if (targetRoom == RoomType.Undefined || !BaseRoomController.IsPresent) return;
        FindAnimalByType(type)?.BeginTeleportingToRoom(targetRoom, null);
    }

    /// <summary>Sends the creature towards the room and places it at <paramref name="position"/>, loading it there when it is not loaded.</summary>
    public static void TeleportAnimal(UnicornTypes type, RoomType targetRoom, Vector3 position)
    {
        if (targetRoom == RoomType.Undefined || Instance is not AnimalController c) return;
        if (BaseRoomController.IsPresent)
        {
            if (FindAnimalByType(type) is BaseAnimalBehaviour animal)
            {
                animal.BeginTeleportingToRoom(targetRoom, null);
                animal.Transform.Position = position;
                animal.SavePosition();
            }
            else c.LoadAdult(position, new AnimalData(type, AnimalLifeTypes.Adult), true, true);
        }
        SetAnimalRoom(type, targetRoom);
    }

    private static BaseAnimalBehaviour? FirstGrown(System.Predicate<BaseAnimalBehaviour> match) =>
        Instance?.animals.Find(a => EngineObject.Exists(a) && match(a));

    private static BaseBabyBehaviour? FirstBaby(System.Predicate<BaseBabyBehaviour> match) =>
        Instance?.babyAnimals.Find(b => EngineObject.Exists(b) && match(b));
}
