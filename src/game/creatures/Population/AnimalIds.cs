namespace Zephlings;

/// <summary>Creature ids: a new creature takes the saved counter and the counter moves on, so no id is used twice.</summary>
public static class AnimalIds
{
    /// <summary>The id the next new creature gets.</summary>
    public static int Next => AnimalKeys.NEXT_ID.Get();

    /// <summary>Gives a new creature of <paramref name="type"/> the next id; its id and the counter are written at once.</summary>
    public static int Assign(UnicornTypes type)
    {
        int id = Next;
        AnimalKeys.NUMBERS[type].Set(id);
        AnimalKeys.NEXT_ID.Set(id + 1);
        return id;
    }

    /// <summary>The id of the creature of <paramref name="type"/>.</summary>
    public static int Of(UnicornTypes type) => AnimalKeys.NUMBERS[type].Get();
}
