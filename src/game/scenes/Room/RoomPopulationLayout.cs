namespace Zephlings;

/// <summary>The main room's creature population: egg slots, hatch waits, creature size and the cap of grown creatures loaded.</summary>
public static class RoomPopulationLayout
{
    public const float ANIMAL_SCALE = 1f;
    public const float MAX_LOADED_ANIMALS = 10f;

    /// <summary>The special slot stands left of the play area, where the portal will stand.</summary>
    public const float SPECIAL_SLOT_X = -11f;

    public const float SLOT_SPACING = 2.5f;

    /// <summary>Hatch waits in seconds by creature id: a short first wait for the tutorial egg, rising to hours.</summary>
    public static readonly float[] HATCH_TIMES =
    {
        10f, 60f, 300f, 900f, 1800f, 3600f, 7200f, 14400f, 28800f, 43200f, 86400f,
    };

    /// <summary>Slot 0 at the room's centre, then alternately left and right, further out each time; slot 29 is special.</summary>
    public static float[] EggSlots()
    {
        var slots = new float[AnimalController.SPECIAL_EGG_SLOT + 1];
        for (int i = 0; i < AnimalController.SPECIAL_EGG_SLOT; i++)
        {
            int step = (i + 1) / 2;
            slots[i] = (i % 2 == 1 ? -1f : 1f) * step * SLOT_SPACING;
        }
        slots[AnimalController.SPECIAL_EGG_SLOT] = SPECIAL_SLOT_X;
        return slots;
    }

    public static void Apply(AnimalController population)
    {
        population.eggPositions = EggSlots();
        population.timersEggHatch = (float[])HATCH_TIMES.Clone();
        population.animalScaleMultiplier = ANIMAL_SCALE;
        population.maxLoadedAnimals = MAX_LOADED_ANIMALS;
        population.spawnRestrictions.AddRange(RoomLayout.SPAWN_RESTRICTIONS);
        population.prefabAdult = GrownCreatureTemplates.Of;
        population.prefabBaby = NewbornTemplates.Of;
    }
}
