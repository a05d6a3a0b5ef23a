using System;
using System.Numerics;
using Engine.Objects;
using Lumbrix;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>
/// Places a grown creature of a kind on the room's floor, from its category's template, bound to its record and
/// started, without the room's population knowing of it: a creature a test drives on its own.
/// </summary>
public static class GrownCreaturePlacer
{
    /// <summary>
    /// A grown creature of <paramref name="type"/> standing on the floor at (x, depth) <paramref name="floorPoint"/>;
    /// <paramref name="tune"/> may change its template values before it starts.
    /// </summary>
    public static BaseAnimalBehaviour Place(UnicornTypes type, Vector2 floorPoint, AnimalLifeTypes lifeType = AnimalLifeTypes.Adult,
        Action<BaseAnimalBehaviour>? tune = null)
    {
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        BaseAnimalBehaviour animal = GameObject.Instantiate(GrownCreatureTemplates.Of(category), AnimalController.Parent);
        animal.Transform.Position = new Vector3(floorPoint.X, 0f, floorPoint.Y);
        animal.Transform.LocalScale = new Vector3(AnimalController.SceneScaleMultiplier);
        var record = new AnimalData(type, lifeType) { id = SavedData.GetInt(AnimalKeys.Number(type), 0) };
        tune?.Invoke(animal);
        animal.Init(record);
        animal.InitStart(true);
        return animal;
    }
}
