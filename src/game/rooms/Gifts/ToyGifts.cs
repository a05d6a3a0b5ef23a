namespace Zephlings;

/// <summary>
/// The count of toy gifts handed out: each gift box won in a game carries the next toy's number, so two games
/// agree on which toy comes next.
/// </summary>
public static class ToyGifts
{
    private static SavedInt INDEX => World.TOY_GIFT_INDEX;

    /// <summary>The number the next toy gift carries.</summary>
    public static int Next => INDEX.Get();

    /// <summary>Hands the next toy's number to <paramref name="giveBox"/>, then counts it as given.</summary>
    public static void Give(System.Action<int> giveBox)
    {
        giveBox(INDEX.Get());
        INDEX.Add(1);
    }
}
